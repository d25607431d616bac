namespace Vantrel.Tweening;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal interface IValueMath<T>
{
    /// <summary>a at t = 0, b at t = 1, exactly; t may leave 0 to 1 (overshooting eases).</summary>
    T Lerp(T a, T b, float t);

    T Add(T a, T b);

    T Scale(T a, float factor);

    /// <summary>Each component of <paramref name="amplitude"/> times its own value from <paramref name="noise"/> in [-1, 1].</summary>
    T Jitter(T amplitude, ShakeNoise noise);
}
