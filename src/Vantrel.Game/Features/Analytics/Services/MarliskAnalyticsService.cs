using Vantrel.Injection;

namespace Vantrel;

/// <summary>Passes each analytics call of the features to the publisher's platform, one platform call per operation.</summary>
public sealed class MarliskAnalyticsService : IAnalyticsService
{
    [Injected]
    private IAnalyticsPlatform _platform = null!;

    public void OnGameStarted(string levelNumber) => _platform.GameStarted(levelNumber);

    public void OnGameStarted(int levelNumber, OrderedDictionary<string, object> values) => _platform.GameStarted(levelNumber, values);

    public void OnGameFinished(float score) => _platform.GameFinished(score);

    public void OnGameFinished(string levelNumber, float score) => _platform.GameFinished(true, score, levelNumber);

    public void OnGameFinished(string levelNumber, bool levelFinished, float score) => _platform.GameFinished(levelFinished, score, levelNumber);

    /// <summary>The level name is not passed on: the platform's call with properties takes none.</summary>
    public void OnGameFinished(string levelNumber, bool levelFinished, float score, OrderedDictionary<string, object> values) =>
        _platform.GameFinished(levelFinished, score, values);

    public void TrackCustomEvent(string eventName) => _platform.CustomEvent(eventName);

    public void TrackCustomEvent(string eventName, OrderedDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var properties = new OrderedDictionary<string, object>(values.Count);
        foreach (var (name, text) in values)
        {
            properties.Add(name, text);
        }

        _platform.CustomEvent(eventName, properties);
    }
}
