namespace Vantrel.Engine.Physics;

/// <summary>The shapes the narrow phase knows: a sphere (a circle in the plane) and an oriented box.</summary>
internal enum PhysicsShapeKind
{
    Sphere,
    Box,
}
