using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Opens links in the user's browser, through the application's link opener.</summary>
public static class OpenURL
{
    /// <summary>Opens <paramref name="url"/> when it is an absolute http or https link (anything else is refused with a warning); returns whether the opener started.</summary>
    public static bool Open(ApplicationEnvironment environment, string? url)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return environment.OpenUrl(url);
    }

    /// <summary>
    /// The store page of the application <paramref name="id"/> is a "market:" link that nothing on a
    /// desktop opens: it is logged and nothing else happens.
    /// </summary>
    public static void RateUs(ApplicationEnvironment environment, string id)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(id);
        Log.Info($"The store page market://details?id={Uri.EscapeDataString(id)} has no opener on {environment.Platform}; nothing is opened.");
    }
}
