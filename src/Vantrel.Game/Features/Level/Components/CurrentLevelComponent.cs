/*
 * Pairs the current level's config with its number, which LevelService adds to the levels of
 * earlier zones.
 */
using Vantrel.Entities;

namespace Vantrel;

[Meta, Unique, Event(EventScope.AnyEntity)]
public sealed class CurrentLevelComponent : IComponent
{
    public int number;
    public LevelConfig levelConfig = null!;
}
