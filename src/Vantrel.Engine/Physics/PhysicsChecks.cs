/*
 * Guards values before they are stored: each method returns an acceptable value, or throws an
 * ArgumentOutOfRangeException that carries the name the caller passed. Returning the value lets a
 * setter check and assign in one expression, as Mass does, so a refused value leaves the old one
 * in place. The vector overloads run the scalar check component by component and stop at the first
 * bad one.
 */
using System.Numerics;

namespace Vantrel.Engine.Physics;

/// <summary>Argument checks for sizes and poses: a NaN or an infinity would poison every later step.</summary>
internal static class PhysicsChecks
{
    /// <summary>
    /// Positive infinity would pass the comparison alone, so the finite test is needed too.
    /// </summary>
    public static float NonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a finite number of at least 0.");

    public static Vector3 NonNegative(Vector3 value, string name)
    {
        NonNegative(value.X, name);
        NonNegative(value.Y, name);
        NonNegative(value.Z, name);
        return value;
    }

    /// <summary>
    /// Zero is refused because InverseMass divides by the mass checked here.
    /// </summary>
    public static float Positive(float value, string name) =>
        float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a finite number above 0.");

    public static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Must be a finite number.");

    public static Vector3 Finite(Vector3 value, string name)
    {
        Finite(value.X, name);
        Finite(value.Y, name);
        Finite(value.Z, name);
        return value;
    }

    public static Vector2 Finite(Vector2 value, string name)
    {
        Finite(value.X, name);
        Finite(value.Y, name);
        return value;
    }

    /// <summary>
    /// Returns unit length: (0, 0, 0, 2) comes back as (0, 0, 0, 1), while an all-zero quaternion
    /// throws because it has no direction to normalise.
    /// </summary>
    public static Quaternion Rotation(Quaternion value, string name)
    {
        var length = value.Length();
        return float.IsFinite(length) && length > 1e-6f
            ? Quaternion.Normalize(value)
            : throw new ArgumentOutOfRangeException(name, value, "Must be a finite rotation of non-zero length.");
    }
}
