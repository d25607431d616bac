using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The developer-console commands of the A/B configuration: pick, show and clear the forced cohort,
/// and restart the game so that a picked cohort takes effect.
/// </summary>
/// <remarks>
/// Made once when its container is built; the constructor keeps the map for the static completion
/// list <see cref="GroupNames"/> and registers the commands. The cohort is written straight into
/// the device's preference store under "vtr.debugCohort".
/// </remarks>
public sealed class ABTestConsoleCommands
{
    private static ABTestConfigMap? _configMap;

    private readonly PreferenceStore _preferences;
    private readonly GameRestart _restart;

    public ABTestConsoleCommands(ABTestConfigMap configMap, PreferenceStore preferences, DeveloperConsole console, GameRestart restart)
    {
        ArgumentNullException.ThrowIfNull(configMap);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(console);
        ArgumentNullException.ThrowIfNull(restart);
        _configMap = configMap;
        _preferences = preferences;
        _restart = restart;
        console.Register(this);
    }

    /// <summary>The variants' names in list order, then the default list's name; empty before any instance is made.</summary>
    public static IEnumerable<string> GroupNames()
    {
        var map = _configMap;
        if (map is null)
        {
            return [];
        }

        var names = new List<string>(map.variants.Count + 1);
        foreach (var variant in map.variants)
        {
            names.Add(variant.name);
        }

        names.Add(map.defaultConfig.name);
        return names;
    }

    [ConsoleCommand("forces the A/B cohort from the next start or restart on")]
    public void PickABTestGroup([ConsoleCompletions(nameof(GroupNames))] string group)
    {
        ArgumentNullException.ThrowIfNull(group);
        _preferences.SetString(SaveKeys.debugCohort, group);
        ShowABTestGroup();
    }

    [ConsoleCommand("logs the forced A/B cohort")]
    public void ShowABTestGroup() => Log.Info(_configMap?.GetCohortName() ?? string.Empty);

    [ConsoleCommand("removes the forced A/B cohort")]
    public void ClearABTestGroup() => _preferences.DeleteKey(SaveKeys.debugCohort);

    [ConsoleCommand("unloads every scene and starts the game again from the first scene")]
    public Task RestartGame() => _restart.RestartAsync();
}
