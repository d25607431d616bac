using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantrel.Tests;

/// <summary>
/// The built game run as a process of its own, as a player starts it, with its output collected;
/// ended at once when disposed if it still runs, so a trial never leaves a game behind.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private const string Env = "/usr/bin/env";

    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly Lock _linesLock = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>Everything the game printed so far, standard output and error together.</summary>
    public string Output
    {
        get
        {
            lock (_linesLock)
            {
                return string.Join('\n', _lines);
            }
        }
    }

    public static GameProcess Start(params string[] args) => StartOn(null, args);

    /// <summary>The game started with <paramref name="display"/> as its X display (DISPLAY) in place of the test run's.</summary>
    public static GameProcess StartOn(string? display, params string[] args)
    {
        // A test run started in the background or under nohup hands its children the quit signals
        // ignored, and the game rightly keeps an inherited ignore; the trials start it as a player
        // would, with the signals at their defaults.
        var info = new ProcessStartInfo(Env)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }

        info.ArgumentList.Add("--default-signal=HUP,INT,TERM");
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vantrel"));
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("The game did not start."));
    }

    /// <summary>Waits until the game has printed <paramref name="text"/>; false when it exits or the time runs out first.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            if (_process.HasExited)
            {
                return Output.Contains(text, StringComparison.Ordinal);
            }

            Thread.Sleep(50);
        }

        return false;
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }

        _process.WaitForExit(); // lets the output readers finish
        return true;
    }

    /// <summary>Sends the system signal numbered <paramref name="signal"/> to the game.</summary>
    public void Signal(int signal)
    {
        if (SendSignal(_process.Id, signal) != 0)
        {
            throw new InvalidOperationException($"The signal {signal} could not be sent (error {Marshal.GetLastPInvokeError()}).");
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_linesLock)
        {
            _lines.Add(line);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int SendSignal(int processId, int signal);
}
