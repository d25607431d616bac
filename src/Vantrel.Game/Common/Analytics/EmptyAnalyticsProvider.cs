/*
 * Accepts each analytics call and discards it, so callers can log without checking whether a real
 * backend is present. No method reads its arguments or keeps state, so null values pass without an
 * exception and calls may come in any order. Besides the interface's methods, the class has a
 * LogEvent overload taking an object, reachable only through a variable of this class: there a
 * double such as 1.5 binds to it and is boxed.
 */
namespace Vantrel.Common;

/// <summary>An analytics backend that does nothing.</summary>
public sealed class EmptyAnalyticsProvider : IAnalyticsProvider
{
    public string Id => "emptyProvider";

    public void SetGender(string gender)
    {
    }

    public void SetBirthYear(int age)
    {
    }

    public void LogEvent(string evt)
    {
    }

    public void LogEvent(string evt, string paramKey, string paramValue)
    {
    }

    public void LogEvent(string evt, string paramKey, float paramValue)
    {
    }

    public void LogEvent(string evt, string paramKey, int paramValue)
    {
    }

    /// <summary>Takes a value of any type; does nothing.</summary>
    public void LogEvent(string evt, string paramKey, object paramValue)
    {
    }

    /// <summary>
    /// The dictionary is neither read nor kept, so the caller may reuse or change it afterwards.
    /// </summary>
    public void LogEvent(string evt, Dictionary<string, object> parameters)
    {
    }

    public void SetPlayerProperty(string key, string value, bool setOnce)
    {
    }

    public void SetPlayerProperty(string key, int value, bool setOnce)
    {
    }

    public void SetPlayerProperty(string key, float value, bool setOnce)
    {
    }

    public void SetPlayerProperty(string key, bool value, bool setOnce)
    {
    }

    public void LogInAppPurchase(string evt, string transId, string productId, double price, string currancyCode, string receipt, string signature)
    {
    }

    public void OnApplicationFocus(bool hasFocus)
    {
    }

    public void OnApplicationPause(bool pauseStatus)
    {
    }
}
