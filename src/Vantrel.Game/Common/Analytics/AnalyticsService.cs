namespace Vantrel.Common;

/// <summary>
/// Passes every analytics call on to each bound <see cref="IAnalyticsProvider"/>, in binding order.
/// A provider that throws stops the call: the providers after it are not called. Two calls check
/// their input first: an empty gender and a birth year before 1900 reach no provider.
/// </summary>
public sealed class AnalyticsService
{
    /// <summary>The earliest birth year passed on.</summary>
    public const int EarliestBirthYear = 1900;

    private readonly List<IAnalyticsProvider> _providers;

    public AnalyticsService(List<IAnalyticsProvider> providers)
    {
        ArgumentNullException.ThrowIfNull(providers);
        _providers = providers;
    }

    public void SetGender(string? gender)
    {
        if (string.IsNullOrEmpty(gender))
        {
            return;
        }

        ForEach(p => p.SetGender(gender));
    }

    public void SetBirthYear(int birthYear)
    {
        if (birthYear < EarliestBirthYear)
        {
            return;
        }

        ForEach(p => p.SetBirthYear(birthYear));
    }

    public void LogEvent(string evt) => ForEach(p => p.LogEvent(evt));

    public void LogEvent(string evt, string paramKey, string paramValue) => ForEach(p => p.LogEvent(evt, paramKey, paramValue));

    public void LogEvent(string evt, string paramKey, float paramValue) => ForEach(p => p.LogEvent(evt, paramKey, paramValue));

    public void LogEvent(string evt, string paramKey, int paramValue) => ForEach(p => p.LogEvent(evt, paramKey, paramValue));

    /// <summary>Hands the same dictionary to every provider.</summary>
    public void LogEvent(string evt, Dictionary<string, object> parameters) => ForEach(p => p.LogEvent(evt, parameters));

    public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature) =>
        ForEach(p => p.LogInAppPurchase(evt, transId, productId, price, currancyCode, receipt, signature));

    public void SetPlayerParameter(string key, string value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void SetPlayerParameter(string key, int value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void SetPlayerParameter(string key, float value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void SetPlayerParameter(string key, bool value, bool setOnce) => ForEach(p => p.SetPlayerProperty(key, value, setOnce));

    public void OnApplicationFocus(bool hasFocus) => ForEach(p => p.OnApplicationFocus(hasFocus));

    public void OnApplicationPause(bool pauseStatus) => ForEach(p => p.OnApplicationPause(pauseStatus));

    private void ForEach(Action<IAnalyticsProvider> call)
    {
        foreach (var provider in _providers)
        {
            call(provider);
        }
    }
}
