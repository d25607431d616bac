/*
 * Pairs a pointer position with game time, so that SwipeDetectorContinuous can drop old samples
 * and measure a swipe from the oldest one left.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>The pointer's position at a moment of game time.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel names of a buffered input's parts")]
public readonly record struct InputSnapshot(Vector2 position, float time)
{
    public static InputSnapshot Take(InputState input, GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(clock);
        // Both values are read in one call, so they describe the same moment.
        return new InputSnapshot(input.PointerPosition, clock.Time);
    }
}
