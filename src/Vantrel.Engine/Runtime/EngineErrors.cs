namespace Vantrel.Engine;

/// <summary>
/// The one place where the engine reports an exception that left a callback or a pass: it is logged
/// with its stack and its context object, and the caller goes on.
/// </summary>
internal static class EngineErrors
{
    public static void Report(Exception exception, object? context) => Log.Exception(exception, context);

    /// <summary>Runs <paramref name="action"/> on <paramref name="target"/>, reporting what it throws.</summary>
    public static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception exception)
        {
            Report(exception, target);
        }
    }

    /// <summary>Runs <paramref name="action"/> with a state, reporting what it throws against <paramref name="target"/>.</summary>
    public static void Guard<TState, T>(TState state, T target, Action<TState, T> action)
    {
        try
        {
            action(state, target);
        }
        catch (Exception exception)
        {
            Report(exception, target);
        }
    }
}
