namespace Vantrel;

/// <summary>
/// The publisher's analytics interface as the game calls it. No publisher library exists on the
/// desktop: <see cref="LogAnalyticsPlatform"/> writes each call to the log, and tests bind a recorder.
/// Property maps keep their insertion order.
/// </summary>
public interface IAnalyticsPlatform
{
    /// <summary>A level started, named by <paramref name="levelName"/>.</summary>
    void GameStarted(string levelName);

    /// <summary>A level started, given by number, with properties.</summary>
    void GameStarted(int levelNumber, IReadOnlyDictionary<string, object> properties);

    /// <summary>A level ended with a score.</summary>
    void GameFinished(float score);

    /// <summary>A level ended, named by <paramref name="levelName"/>, completed or not, with a score.</summary>
    void GameFinished(bool completed, float score, string levelName);

    /// <summary>A level ended, completed or not, with a score and properties.</summary>
    void GameFinished(bool completed, float score, IReadOnlyDictionary<string, object> properties);

    /// <summary>An event of the game's own, with optional properties.</summary>
    void CustomEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null);
}
