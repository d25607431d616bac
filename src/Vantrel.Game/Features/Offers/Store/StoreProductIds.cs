namespace Vantrel;

/// <summary>The application's reverse-domain id, which begins every store product id.</summary>
public static class StoreProductIds
{
    public const string ApplicationId = "com.vantrel.reelbound";
}
