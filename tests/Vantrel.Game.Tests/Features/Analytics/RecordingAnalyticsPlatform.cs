namespace Vantrel.Game.Tests.Analytics;

/// <summary>A publisher platform that records every call, its values in order.</summary>
public sealed class RecordingAnalyticsPlatform : IAnalyticsPlatform
{
    public List<AnalyticsCall> Calls { get; } = [];

    public IEnumerable<AnalyticsCall> Named(string name) => Calls.Where(c => c.Name == name);

    public void GameStarted(string levelName) => Calls.Add(new AnalyticsCall("started", levelName, null, null, []));

    public void GameStarted(int levelNumber, IReadOnlyDictionary<string, object> properties) =>
        Calls.Add(new AnalyticsCall("started", null, null, null, [.. properties]) { LevelNumber = levelNumber });

    public void GameFinished(float score) => Calls.Add(new AnalyticsCall("finished", null, null, score, []));

    public void GameFinished(bool completed, float score, string levelName) => Calls.Add(new AnalyticsCall("finished", levelName, completed, score, []));

    public void GameFinished(bool completed, float score, IReadOnlyDictionary<string, object> properties) =>
        Calls.Add(new AnalyticsCall("finished", null, completed, score, [.. properties]));

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null) =>
        Calls.Add(new AnalyticsCall(eventName, null, null, null, properties is null ? [] : [.. properties]) { HasProperties = properties is not null });
}

/// <summary>One platform call: its kind or custom event name, the arguments it had, and its properties in order.</summary>
public sealed record AnalyticsCall(string Name, string? LevelName, bool? Completed, float? Score, List<KeyValuePair<string, object>> Properties)
{
    public int? LevelNumber { get; init; }

    public bool HasProperties { get; init; }

    /// <summary>The properties as "name=value" texts, in order.</summary>
    public string[] Pairs => [.. Properties.Select(p => $"{p.Key}={p.Value}")];
}
