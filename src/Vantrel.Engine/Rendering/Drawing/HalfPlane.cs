using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>The points p with dot(p - <see cref="Point"/>, <see cref="Normal"/>) ≥ 0: one side of a line.</summary>
public readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    public float Distance(Vector2 p) => Vector2.Dot(p - Point, Normal);
}
