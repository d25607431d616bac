using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>
/// What the narrow phase found for two overlapping shapes A and B: the unit normal pointing from A
/// towards B, how deep they overlap along it, and a point in the overlap.
/// </summary>
internal readonly record struct ContactManifold(Vector3 Normal, float Depth, Vector3 Point)
{
    /// <summary>The same contact seen from B.</summary>
    public ContactManifold Flipped() => this with { Normal = -Normal };
}
