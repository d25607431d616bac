/*
 * Sets the contract for an analytics backend: user traits, events, player properties, purchases
 * and application focus or pause changes. Each method returns void, so a caller learns of a
 * failure only through an exception.
 */
namespace Vantrel.Common;

/// <summary>One analytics backend that <see cref="AnalyticsService"/> passes every call on to.</summary>
public interface IAnalyticsProvider
{
    string Id { get; }

    void SetGender(string gender);

    void SetBirthYear(int age);

    void LogEvent(string evt);

    void LogEvent(string evt, string paramKey, string paramValue);

    void LogEvent(string evt, string paramKey, float paramValue);

    void LogEvent(string evt, string paramKey, int paramValue);

    /// <summary>
    /// Carries several parameters at once, or one whose type has no overload, such as a bool or a
    /// double.
    /// </summary>
    void LogEvent(string evt, Dictionary<string, object> parameters);

    void SetPlayerProperty(string key, string value, bool setOnce);

    void SetPlayerProperty(string key, int value, bool setOnce);

    void SetPlayerProperty(string key, float value, bool setOnce);

    void SetPlayerProperty(string key, bool value, bool setOnce);

    void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature);

    void OnApplicationFocus(bool hasFocus);

    void OnApplicationPause(bool pauseStatus);
}
