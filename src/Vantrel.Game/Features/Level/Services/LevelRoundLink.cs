using Vantrel.Common;

namespace Vantrel;

/// <summary>
/// Hands the core scene's <see cref="RoundTimeline"/> to <see cref="LevelService"/>, which lives in the
/// boot scene's container, for as long as the core scene's container lives: the level load begins
/// each round on it and the unload ends it. Made when the core scene's container is built.
/// </summary>
public sealed class LevelRoundLink : IDisposable
{
    private readonly LevelService _levelService;
    private readonly RoundTimeline _round;

    public LevelRoundLink(LevelService levelService, RoundTimeline round)
    {
        ArgumentNullException.ThrowIfNull(levelService);
        ArgumentNullException.ThrowIfNull(round);
        _levelService = levelService;
        _round = round;
        levelService.Round = round;
    }

    /// <summary>Takes the timeline back when the core scene goes, unless a newer core scene has handed over its own.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(_levelService.Round, _round))
        {
            _levelService.Round = null;
        }
    }
}
