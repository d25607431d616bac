/*
 * Supplies a command object for console tests, with marked methods that differ in parameters,
 * result and way of failing. Most methods append a line to Calls, which tests read to see what ran
 * and with which converted arguments; the others return a value or throw.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.DevConsole;

/// <summary>Commands of every supported shape, recording their calls.</summary>
internal class SampleCommands
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// RestartGame stays pending until a test completes this, so "restarted" is recorded only after
    /// that.
    /// </summary>
    public TaskCompletionSource RestartGate { get; } = new();

    /// <summary>
    /// Deliberately out of alphabetical order, so a reader can tell source order from sorted order.
    /// </summary>
    public static IEnumerable<string> GroupNames() => ["Variant B", "Variant A", "Default"];

    [ConsoleCommand("adds coins")]
    public void AddCoins(int amount) => Calls.Add($"coins {amount}");

    /// <summary>
    /// Invariant formatting keeps the decimal point the same under every culture, as in "volume
    /// 0.5".
    /// </summary>
    [ConsoleCommand]
    public void SetVolume(float volume) => Calls.Add(FormattableString.Invariant($"volume {volume}"));

    [ConsoleCommand]
    public void Toggle(bool on) => Calls.Add($"toggle {on}");

    [ConsoleCommand]
    public void LoadStage(int zoneNumber, int levelNumber) => Calls.Add($"stage {zoneNumber} {levelNumber}");

    [ConsoleCommand]
    public void PickABTestGroup([ConsoleCompletions(nameof(GroupNames))] string group) => Calls.Add($"group {group}");

    /// <summary>
    /// With only a count given, such as 3, the default makes the entry "optional 3 none".
    /// </summary>
    [ConsoleCommand]
    public void Optional(int count, string label = "none") => Calls.Add($"optional {count} {label}");

    [ConsoleCommand]
    public int GetNumberOfCompletedLevels() => 12;

    [ConsoleCommand]
    public void Boom() => throw new InvalidOperationException("broken");

    [ConsoleCommand]
    public async Task RestartGame()
    {
        await RestartGate.Task;
        Calls.Add("restarted");
    }

    [ConsoleCommand]
    public async Task<string> Fetch()
    {
        await Task.Yield();
        return "fetched";
    }

    /// <summary>
    /// Yields before throwing, so the failure arrives through the task, unlike Boom, which throws
    /// during the call itself.
    /// </summary>
    [ConsoleCommand]
    public async Task FailLater()
    {
        await Task.Yield();
        throw new InvalidOperationException("late failure");
    }

    public void NotACommand() => Calls.Add("not a command");
}
