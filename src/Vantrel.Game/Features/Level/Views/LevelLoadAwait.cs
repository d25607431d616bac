using Vantrel.Engine;

namespace Vantrel;

/// <summary>
/// How the covers of a level change wait for the load: a failure answers false, so the cover stays up,
/// with a warning that says so (the failure itself is reported once, where the load is waited for).
/// </summary>
internal static class LevelLoadAwait
{
    public static async Task<bool> Succeeded(Task load, string failureMessage, object? context)
    {
        try
        {
            await load;
            return true;
        }
        catch (Exception)
        {
            Log.Warning(failureMessage, context);
            return false;
        }
    }
}
