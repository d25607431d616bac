/*
 * Extra points on a board cell, which PointsCollection.Sum adds to its item's base points.
 */
using Vantrel.Entities;

namespace Vantrel;

[Game, Event(EventScope.OwnEntity)]
public sealed class BonusPointsComponent : IComponent
{
    public int value;
    public bool allowAnimation;
    public int lastBonus;
    public bool multiplied;
}
