namespace Vantrel.Tweening;

// Integers are interpolated in double precision and rounded to the nearest, halves away from zero.
internal sealed class IntMath : IValueMath<int>
{
    public static readonly IntMath Instance = new();

    public int Lerp(int a, int b, float t) => ToInt((a * (1d - t)) + (b * (double)t));

    public int Add(int a, int b) => unchecked(a + b);

    public int Scale(int a, float factor) => ToInt(a * (double)factor);

    public int Jitter(int amplitude, ShakeNoise noise) => ToInt(amplitude * (double)noise.Next());

    private static int ToInt(double value) =>
        (int)Math.Clamp(Math.Round(value, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
}
