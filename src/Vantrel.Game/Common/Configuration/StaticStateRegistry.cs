namespace Vantrel.Common;

/// <summary>
/// The resets of the game's static state (scene singleton registrations, static events), run by a
/// restart so that the restarted game starts as a fresh process would.
/// </summary>
/// <remarks>
/// A type that keeps static state registers its reset from its static constructor: a type whose
/// statics were never touched has nothing to reset and is then not registered either. Resets run in
/// registration order; registering the same delegate twice keeps one. Main thread only.
/// </remarks>
public static class StaticStateRegistry
{
    private static readonly List<Action> _resets = [];

    /// <summary>Adds a reset to be run by every later <see cref="ResetAll"/>.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (!_resets.Contains(reset))
        {
            _resets.Add(reset);
        }
    }

    /// <summary>Removes a reset; nothing happens when it is not registered.</summary>
    public static void Unregister(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        _resets.Remove(reset);
    }

    /// <summary>
    /// Runs every registered reset in registration order. A reset that throws does not stop the
    /// others; the first failure is rethrown once all have run.
    /// </summary>
    public static void ResetAll()
    {
        List<Exception>? failures = null;
        foreach (var reset in _resets.ToArray())
        {
            try
            {
                reset();
            }
            catch (Exception exception)
            {
                (failures ??= []).Add(exception);
            }
        }

        if (failures is not null)
        {
            throw failures.Count == 1 ? failures[0] : new AggregateException("Several static resets failed.", failures);
        }
    }
}
