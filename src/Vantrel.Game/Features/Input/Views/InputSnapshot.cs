using System.Numerics;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>The pointer's position at a moment of game time.</summary>
public readonly record struct InputSnapshot(Vector2 position, float time)
{
    public static InputSnapshot Take(InputState input, GameClock clock)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(clock);
        return new InputSnapshot(input.PointerPosition, clock.Time);
    }
}
