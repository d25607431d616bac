/*
 * Tracks the encounter last requested as a single, zero-based position in the level's waves.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique, Event(EventScope.AnyEntity)]
public sealed class WaveComponent : IComponent
{
    public int waveIndex;
    /// <summary>
    /// Indexes the current wave's content, so it returns to 0 when waveIndex advances.
    /// </summary>
    public int enemyIndex;
}
