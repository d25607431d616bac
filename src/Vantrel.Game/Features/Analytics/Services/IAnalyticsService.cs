namespace Vantrel;

/// <summary>The game's analytics hook: the only analytics interface the features talk to. Maps keep their insertion order.</summary>
public interface IAnalyticsService
{
    void OnGameStarted(string levelNumber);

    void OnGameStarted(int levelNumber, OrderedDictionary<string, object> values);

    void OnGameFinished(float score);

    void OnGameFinished(string levelNumber, float score);

    void OnGameFinished(string levelNumber, bool levelFinished, float score);

    void OnGameFinished(string levelNumber, bool levelFinished, float score, OrderedDictionary<string, object> values);

    void TrackCustomEvent(string eventName);

    void TrackCustomEvent(string eventName, OrderedDictionary<string, string> values);
}
