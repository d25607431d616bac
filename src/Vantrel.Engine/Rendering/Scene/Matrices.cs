using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>Conversions between the engine's 3D transform matrices and the 2D ones drawing uses.</summary>
public static class Matrices
{
    /// <summary>The x/y part of a transform matrix (z is dropped: the engine draws in the plane).</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The inverse of <paramref name="m"/>, or false when it squashes the plane to a line (a zero scale).</summary>
    public static bool TryInvert(in Matrix3x2 m, out Matrix3x2 inverse) => Matrix3x2.Invert(m, out inverse);
}
