namespace Vantrel;

/// <summary>The rewarded adverts.</summary>
public interface IAdService
{
    bool IsRewardedAvailable();

    /// <summary>Shows a rewarded advert for <paramref name="placement"/>; <paramref name="onDone"/> receives whether it was watched.</summary>
    void ShowRewarded(string placement, Action<bool> onDone);
}
