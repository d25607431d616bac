using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// Conversions between quaternions and Euler angles in degrees. The angles apply about z first, then
/// x, then y (so a rotation about z alone, the 2D case, round-trips as (0, 0, z)); angles read back
/// lie in [0, 360).
/// </summary>
public static class Rotations
{
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>The rotation of the given Euler angles in degrees.</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegreesToRadians, degrees.X * DegreesToRadians, degrees.Z * DegreesToRadians);

    /// <summary>The rotation of the given Euler angles in degrees.</summary>
    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>A rotation by <paramref name="degrees"/> about an axis (normalised here).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DegreesToRadians);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX);
        float y;
        float z;
        if (MathF.Abs(sinX) < 0.99999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so put it all in y.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0f;
        }

        return new Vector3(NormalizeDegrees(x * RadiansToDegrees), NormalizeDegrees(y * RadiansToDegrees), NormalizeDegrees(z * RadiansToDegrees));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float NormalizeDegrees(float degrees)
    {
        var result = degrees % 360f;
        if (result < 0f)
        {
            result += 360f;
        }

        // -0.00001 % 360 + 360 rounds to 360 in float.
        return result >= 360f ? 0f : result;
    }
}
