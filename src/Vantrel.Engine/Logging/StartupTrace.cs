using System.Diagnostics;
using System.Globalization;

namespace Vantrel.Engine;

/// <summary>
/// Time marks from the start of the process to standard error, for finding where start-up spends its
/// time: set <see cref="Variable"/> to any non-empty value and each <see cref="Mark"/> prints
/// <c>TRACE &lt;milliseconds since the process started&gt; &lt;what&gt;</c>. Off, a mark costs one field read.
/// </summary>
public static class StartupTrace
{
    public const string Variable = "VANTREL_TRACE";

    private static readonly DateTime? _processStart = ReadProcessStart();

    /// <summary>Whether marks are printed in this process.</summary>
    public static bool IsOn => _processStart is not null;

    /// <summary>Prints a mark when tracing is on.</summary>
    public static void Mark(string what)
    {
        if (_processStart is { } start)
        {
            var elapsed = (DateTime.UtcNow - start).TotalMilliseconds;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"TRACE {elapsed:F1} {what}"));
        }
    }

    private static DateTime? ReadProcessStart()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            return null;
        }

        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }
}
