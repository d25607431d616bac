namespace Vantrel.Engine;

/// <summary>
/// The calendar time of the machine, for countdowns and waiting times that go on while the game is
/// closed. Bound in the root container; tests replace it with a <see cref="ManualWallClock"/>.
/// </summary>
public interface IWallClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
