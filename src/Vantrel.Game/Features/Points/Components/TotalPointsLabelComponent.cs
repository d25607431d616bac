/*
 * Holds the label whose place on screen, turned into a world point, is where collected points fly.
 */
using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

[Game, Unique]
public sealed class TotalPointsLabelComponent : IComponent
{
    public SceneObject go = null!;
}
