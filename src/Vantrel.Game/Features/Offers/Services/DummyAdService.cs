namespace Vantrel;

/// <summary>The bound advert hook: there is no advert network, so no advert is ever available; showing one reports success at once.</summary>
public sealed class DummyAdService : IAdService
{
    public bool IsRewardedAvailable() => false;

    public void ShowRewarded(string placement, Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        onDone(true);
    }
}
