using System.Numerics;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The part of a shape that a fill amount keeps: a horizontal or vertical share of a rectangle, or a
/// radial sweep around its centre. The kept region is one or two convex regions (a sweep past a half
/// turn is a half-plane plus a wedge), each the intersection of up to two half-planes; the painter
/// cuts every triangle against them, so any shape, gradient or texture can be filled partially.
/// </summary>
public readonly struct FillMask
{
    private readonly HalfPlane _a1;
    private readonly HalfPlane _a2;
    private readonly HalfPlane _b1;
    private readonly HalfPlane _b2;

    private FillMask(bool hidesAll, int regions, HalfPlane a1, HalfPlane a2, HalfPlane b1, HalfPlane b2)
    {
        HidesAll = hidesAll;
        RegionCount = regions;
        _a1 = a1;
        _a2 = a2;
        _b1 = b1;
        _b2 = b2;
    }

    /// <summary>A mask that keeps everything.</summary>
    public static FillMask None => default;

    /// <summary>Whether the mask cuts anything (false for <see cref="None"/> and full fills).</summary>
    public bool IsActive => HidesAll || RegionCount > 0;

    /// <summary>Whether nothing is kept (an amount of 0 or less).</summary>
    public bool HidesAll { get; }

    /// <summary>How many convex regions are kept (0 when the mask is inactive or hides all).</summary>
    public int RegionCount { get; }

    /// <summary>Keeps the share <paramref name="amount"/> (clamped to 0..1) of the width, from the left or the right edge.</summary>
    public static FillMask Horizontal(Rect rect, float amount, bool fromLeft = true)
    {
        if (TryTrivial(amount, out var trivial))
        {
            return trivial;
        }

        var plane = fromLeft
            ? new HalfPlane(new Vector2(rect.X + (rect.Width * amount), 0f), -Vector2.UnitX)
            : new HalfPlane(new Vector2(rect.X + (rect.Width * (1f - amount)), 0f), Vector2.UnitX);
        return new FillMask(false, 1, plane, plane, default, default);
    }

    /// <summary>Keeps the share <paramref name="amount"/> (clamped to 0..1) of the height, from the bottom or the top (y-up).</summary>
    public static FillMask Vertical(Rect rect, float amount, bool fromBottom = true)
    {
        if (TryTrivial(amount, out var trivial))
        {
            return trivial;
        }

        var plane = fromBottom
            ? new HalfPlane(new Vector2(0f, rect.Y + (rect.Height * amount)), -Vector2.UnitY)
            : new HalfPlane(new Vector2(0f, rect.Y + (rect.Height * (1f - amount))), Vector2.UnitY);
        return new FillMask(false, 1, plane, plane, default, default);
    }

    /// <summary>
    /// Keeps a sweep of <paramref name="amount"/> × 360° around the rectangle's centre, starting at
    /// <paramref name="originDegrees"/> (0 = right, 90 = top, in a y-up space) and turning clockwise or
    /// counter-clockwise.
    /// </summary>
    public static FillMask Radial(Rect rect, float amount, float originDegrees = 90f, bool clockwise = true)
    {
        if (TryTrivial(amount, out var trivial))
        {
            return trivial;
        }

        var sweep = amount * MathF.Tau;
        var start = originDegrees * Rotations.DegreesToRadians;
        if (!clockwise)
        {
            // A counter-clockwise sweep from a is the clockwise sweep that ends at a.
            start += sweep;
        }

        var center = rect.Center;
        if (sweep <= MathF.PI)
        {
            var (w1, w2) = Wedge(center, start, sweep);
            return new FillMask(false, 1, w1, w2, default, default);
        }

        var (a1, a2) = Wedge(center, start, MathF.PI);
        var (b1, b2) = Wedge(center, start - MathF.PI, sweep - MathF.PI);
        return new FillMask(false, 2, a1, a2, b1, b2);
    }

    /// <summary>
    /// The mask of <paramref name="method"/> keeping <paramref name="amount"/> of <paramref name="rect"/>:
    /// from the left, the bottom or <paramref name="originDegrees"/> clockwise when
    /// <paramref name="fromStart"/> and <paramref name="clockwise"/> are set, from the other side when
    /// not; <see cref="FillMethod.None"/> keeps everything.
    /// </summary>
    public static FillMask For(FillMethod method, Rect rect, float amount, bool fromStart = true, float originDegrees = 90f, bool clockwise = true) => method switch
    {
        FillMethod.Horizontal => Horizontal(rect, amount, fromStart),
        FillMethod.Vertical => Vertical(rect, amount, fromStart),
        FillMethod.Radial => Radial(rect, amount, originDegrees, clockwise),
        _ => None,
    };

    /// <summary>The half-planes of region <paramref name="region"/> (0 or 1).</summary>
    public (HalfPlane First, HalfPlane Second) Region(int region) => region == 0 ? (_a1, _a2) : (_b1, _b2);

    /// <summary>Whether <paramref name="point"/> is kept.</summary>
    public bool Contains(Vector2 point)
    {
        if (HidesAll)
        {
            return false;
        }

        if (RegionCount == 0)
        {
            return true;
        }

        for (var r = 0; r < RegionCount; r++)
        {
            var (first, second) = Region(r);
            if (first.Distance(point) >= 0f && second.Distance(point) >= 0f)
            {
                return true;
            }
        }

        return false;
    }

    private static bool TryTrivial(float amount, out FillMask mask)
    {
        if (!(amount > 0f))
        {
            mask = new FillMask(true, 0, default, default, default, default);
            return true;
        }

        mask = None;
        return amount >= 1f;
    }

    /// <summary>The clockwise wedge from angle <paramref name="start"/> over <paramref name="sweep"/> ≤ π.</summary>
    private static (HalfPlane, HalfPlane) Wedge(Vector2 center, float start, float sweep)
    {
        var from = new Vector2(MathF.Cos(start), MathF.Sin(start));
        var to = new Vector2(MathF.Cos(start - sweep), MathF.Sin(start - sweep));

        // Clockwise of the start ray, and counter-clockwise of the end ray.
        return (new HalfPlane(center, new Vector2(from.Y, -from.X)), new HalfPlane(center, new Vector2(-to.Y, to.X)));
    }
}
