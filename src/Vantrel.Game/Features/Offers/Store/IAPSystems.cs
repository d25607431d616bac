namespace Vantrel;

/// <summary>The purchase confirmations, coin pack first. No tree holds this group: there is no store to confirm purchases.</summary>
public sealed class IAPSystems : InjectableFeature
{
    public IAPSystems(Contexts contexts)
    {
        Add(new ConfirmCoinPackIAPSystem(contexts));
        Add(new ConfirmGemPackIAPSystem(contexts));
    }
}
