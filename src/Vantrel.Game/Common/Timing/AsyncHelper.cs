using System.Collections;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The scene singleton that starts several routine-style functions at once and reports when all of
/// them have called back. Each function must call back exactly once; the counts have no guard
/// against a missing or a second report. An empty set of functions never reports.
/// </summary>
public sealed class AsyncHelper : Manager<AsyncHelper>
{
    /// <summary>A function that reports success or failure through <paramref name="callback"/> and returns the routine doing the work.</summary>
    public delegate IEnumerator? AsyncFunction(Action<bool> callback);

    /// <summary>A function of <paramref name="arg"/> that reports its result through <paramref name="callback"/> and returns the routine doing the work.</summary>
    public delegate IEnumerator? AsyncFunction<TArg, TResult>(Action<TResult> callback, TArg arg);

    /// <summary>
    /// Runs every function at once: <paramref name="finishedCallback"/> hears false at the first
    /// failure, or true once all have succeeded, and nothing after that first report.
    /// </summary>
    /// <exception cref="InvalidOperationException">No <see cref="AsyncHelper"/> is in the open scenes.</exception>
    public static void Series(AsyncFunction[] functions, Action<bool> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(functions);
        ArgumentNullException.ThrowIfNull(finishedCallback);
        var helper = Require();
        var waitingFor = functions.Length;
        var reported = false;
        void Completed(bool success)
        {
            waitingFor--;
            if (reported)
            {
                return;
            }

            if (!success)
            {
                reported = true;
                finishedCallback(false);
            }
            else if (waitingFor == 0)
            {
                reported = true;
                finishedCallback(true);
            }
        }

        foreach (var function in functions)
        {
            helper.Run(function(Completed));
        }
    }

    /// <summary>Runs every function at once with the default argument; <paramref name="finishedCallback"/> hears the results in the order they were reported.</summary>
    /// <exception cref="InvalidOperationException">No <see cref="AsyncHelper"/> is in the open scenes.</exception>
    public static void Series<TArg, TResult>(AsyncFunction<TArg, TResult>[] functions, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(functions);
        var collect = Collector(Require(), functions.Length, finishedCallback);
        foreach (var function in functions)
        {
            collect.Helper.Run(function(collect.Completed, default!));
        }
    }

    /// <summary>Runs <paramref name="function"/> once per argument, all at once; <paramref name="finishedCallback"/> hears the results in the order they were reported.</summary>
    /// <exception cref="InvalidOperationException">No <see cref="AsyncHelper"/> is in the open scenes.</exception>
    public static void ForEach<TArg, TResult>(IReadOnlyCollection<TArg> args, AsyncFunction<TArg, TResult> function, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(function);
        var collect = Collector(Require(), args.Count, finishedCallback);
        foreach (var arg in args)
        {
            collect.Helper.Run(function(collect.Completed, arg));
        }
    }

    private static (AsyncHelper Helper, Action<TResult> Completed) Collector<TResult>(AsyncHelper helper, int count, Action<IReadOnlyList<TResult>> finishedCallback)
    {
        ArgumentNullException.ThrowIfNull(finishedCallback);
        var waitingFor = count;
        var results = new List<TResult>(count);
        return (helper, result =>
        {
            waitingFor--;
            results.Add(result);
            if (waitingFor == 0)
            {
                finishedCallback(results);
            }
        });
    }

    private static AsyncHelper Require() =>
        Instance ?? throw new InvalidOperationException($"Starting functions together needs an {nameof(AsyncHelper)} in the open scenes.");

    private void Run(IEnumerator? routine)
    {
        if (routine is not null)
        {
            StartRoutine(routine);
        }
    }
}
