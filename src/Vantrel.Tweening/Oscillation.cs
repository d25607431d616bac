namespace Vantrel.Tweening;

/// <summary>The shapes of punches and shakes as functions of progress (0 to 1).</summary>
internal static class Oscillation
{
    /// <summary>
    /// A punch: <paramref name="vibrato"/> + 1 half-swings of one duration each, out by the full
    /// amplitude and back, then alternately to the other side (scaled by <paramref name="elasticity"/>)
    /// and the first side, each smaller than the last; 0 at both ends.
    /// </summary>
    public static float Punch(float progress, int vibrato, float elasticity)
    {
        if (!(progress > 0f) || progress >= 1f)
        {
            return 0f;
        }

        var swings = vibrato + 1;
        var position = progress * swings;
        var index = Math.Min((int)position, swings - 1);
        var within = position - index;
        var size = 1f - (index / (float)swings);
        if ((index & 1) == 1)
        {
            size *= -elasticity;
        }

        return size * MathF.Sin(MathF.PI * within);
    }

    /// <summary>The number of segments of a shake: <paramref name="vibrato"/> random offsets lie between them.</summary>
    public static int ShakeSegments(int vibrato) => vibrato + 1;

    /// <summary>
    /// The position of a shake inside its segments: the segment index and the smoothed fraction
    /// travelled from the segment's offset to the next one.
    /// </summary>
    public static void ShakeSegment(float progress, int segments, out int index, out float blend)
    {
        var clamped = Math.Clamp(progress, 0f, 1f);
        var position = clamped * segments;
        index = Math.Min((int)position, segments - 1);
        var within = position - index;
        blend = within * within * (3f - (2f * within));
    }
}
