/*
 * Implements each analytics call with an empty body, so a caller holding an IAnalyticsService runs
 * unchanged while its arguments are dropped unread; even a null map passes here, whereas
 * MarliskAnalyticsService throws on one in TrackCustomEvent.
 */
namespace Vantrel;

/// <summary>An analytics hook that sends nothing (nothing binds it).</summary>
public sealed class DummyAnalyticsService : IAnalyticsService
{
    public void OnGameStarted(string levelNumber)
    {
    }

    public void OnGameStarted(int levelNumber, OrderedDictionary<string, object> values)
    {
    }

    public void OnGameFinished(float score)
    {
    }

    public void OnGameFinished(string levelNumber, float score)
    {
    }

    public void OnGameFinished(string levelNumber, bool levelFinished, float score)
    {
    }

    public void OnGameFinished(string levelNumber, bool levelFinished, float score, OrderedDictionary<string, object> values)
    {
    }

    public void TrackCustomEvent(string eventName)
    {
    }

    public void TrackCustomEvent(string eventName, OrderedDictionary<string, string> values)
    {
    }
}
