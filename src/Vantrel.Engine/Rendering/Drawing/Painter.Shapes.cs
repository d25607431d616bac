using System.Numerics;

namespace Vantrel.Engine.Rendering;

public sealed partial class Painter
{
    /// <summary>Fills a rectangle, its corners rounded by <paramref name="radius"/> local units (0 for square corners).</summary>
    public void FillRect(Rect rect, Brush brush, float radius = 0f)
    {
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
        {
            return;
        }

        Recorder?.FillRect(this, rect, brush, radius);
        ShapeOutlines.RoundedRect(_outline, rect, radius, _pixelScale);
        FillOutline(OutlineSpan, brush, rect, EdgeFadePixels);
    }

    /// <summary>Draws the border of a (rounded) rectangle, <paramref name="thickness"/> wide, centred on its edge.</summary>
    public void StrokeRect(Rect rect, float thickness, Brush brush, float radius = 0f)
    {
        if (!(rect.Width > 0f) || !(rect.Height > 0f))
        {
            return;
        }

        Recorder?.StrokeRect(this, rect, thickness, brush, radius);
        ShapeOutlines.RoundedRect(_outline, rect, radius, _pixelScale);
        StrokePath(OutlineSpan, closed: true, thickness, brush, rect);
    }

    public void FillCircle(Vector2 center, float radius, Brush brush) => FillEllipse(center, new Vector2(radius), brush);

    public void FillEllipse(Vector2 center, Vector2 radii, Brush brush)
    {
        if (!(radii.X > 0f) || !(radii.Y > 0f))
        {
            return;
        }

        Recorder?.Ellipse(this, center, radii, brush);
        ShapeOutlines.Ellipse(_outline, center, radii, _pixelScale);
        FillOutline(OutlineSpan, brush, new Rect(center.X - radii.X, center.Y - radii.Y, radii.X * 2f, radii.Y * 2f), EdgeFadePixels);
    }

    /// <summary>Draws a circle's outline, <paramref name="thickness"/> wide, centred on the radius.</summary>
    public void StrokeCircle(Vector2 center, float radius, float thickness, Brush brush) =>
        Ring(center, radius - (thickness * 0.5f), radius + (thickness * 0.5f), brush);

    /// <summary>
    /// Fills the band between two radii, whole or as an arc of <paramref name="sweepDegrees"/> starting
    /// at <paramref name="startDegrees"/> (0 = right, counter-clockwise in a y-up space). A radial brush
    /// shades from the inner to the outer edge.
    /// </summary>
    public void Ring(Vector2 center, float innerRadius, float outerRadius, Brush brush, float startDegrees = 0f, float sweepDegrees = 360f)
    {
        innerRadius = MathF.Max(0f, innerRadius);
        if (!(outerRadius > innerRadius) || sweepDegrees == 0f)
        {
            return;
        }

        Recorder?.Ring(this, center, innerRadius, outerRadius, brush, startDegrees, sweepDegrees);
        var middle = (innerRadius + outerRadius) * 0.5f;
        var full = MathF.Abs(sweepDegrees) >= 360f;
        var segments = Math.Max(2, (int)MathF.Ceiling(ShapeOutlines.SegmentsPerTurn(outerRadius * _pixelScale) * MathF.Min(1f, MathF.Abs(sweepDegrees) / 360f)));
        var start = startDegrees * Rotations.DegreesToRadians;
        var end = full ? start + MathF.Tau : start + (sweepDegrees * Rotations.DegreesToRadians);
        _outline.Clear();
        ShapeOutlines.AddArc(_outline, center, new Vector2(middle), start, end, segments);
        if (full)
        {
            _outline.RemoveAt(_outline.Count - 1); // closed: the last point repeats the first
        }

        var bounds = new Rect(center.X - outerRadius, center.Y - outerRadius, outerRadius * 2f, outerRadius * 2f);
        if (brush.Kind == BrushKind.RadialGradient)
        {
            // Map the ring's own band onto the brush's 0..1, so its colours span inner to outer edge.
            var t0 = innerRadius / outerRadius;
            brush = Brush.Radial(Color.Lerp(brush.From, brush.To, -t0 / (1f - t0)), brush.To);
        }

        StrokePath(OutlineSpan, closed: full, outerRadius - innerRadius, brush, bounds);
    }

    /// <summary>A straight line <paramref name="thickness"/> wide with square-cut ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Brush brush)
    {
        Span<Vector2> points = [from, to];
        StrokePath(points, closed: false, thickness, brush);
    }

    /// <summary>Draws the closed outline of a polygon, <paramref name="thickness"/> wide, centred on its edges.</summary>
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Brush brush) => StrokePath(points, closed: true, thickness, brush);

    /// <summary>
    /// A soft shadow under a (rounded) rectangle: solid inside, fading to transparent over
    /// <paramref name="blur"/> local units around the edge, moved by <paramref name="offset"/>.
    /// </summary>
    public void SoftShadow(Rect rect, float radius, float blur, Color color, Vector2 offset = default)
    {
        blur = MathF.Max(0f, blur);
        var inset = blur * 0.5f;
        var inner = new Rect(rect.X + offset.X + inset, rect.Y + offset.Y + inset, rect.Width - blur, rect.Height - blur);
        if (!(inner.Width > 0f) || !(inner.Height > 0f))
        {
            return;
        }

        Recorder?.Shadow(this, new Rect(rect.X + offset.X, rect.Y + offset.Y, rect.Width, rect.Height), radius, blur, color);
        ShapeOutlines.RoundedRect(_outline, inner, MathF.Max(0f, radius - inset), _pixelScale);
        FillOutline(OutlineSpan, color, inner, MathF.Max(EdgeFadePixels, blur * _pixelScale));
    }

    /// <summary>
    /// Draws <paramref name="uv"/> of a texture over <paramref name="dest"/>, multiplied by
    /// <paramref name="tint"/>. <paramref name="uv"/> is in fractions of the texture with v down from its
    /// top row, as pictures are stored; <paramref name="flipX"/> and <paramref name="flipY"/> mirror it.
    /// A <paramref name="premultiplied"/> texture stores colours multiplied by their alpha (a cached
    /// shape); its triangles are marked so the backend blends them that way.
    /// </summary>
    public void DrawTexture(Texture texture, Rect dest, Rect uv, Color tint, bool flipX = false, bool flipY = false, bool premultiplied = false)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!(dest.Width > 0f) || !(dest.Height > 0f) || !BeginShape(texture, premultiplied))
        {
            return;
        }

        Recorder?.Texture(this, texture, dest, tint);
        var u0 = flipX ? uv.X + uv.Width : uv.X;
        var u1 = flipX ? uv.X : uv.X + uv.Width;
        var vTop = flipY ? uv.Y + uv.Height : uv.Y;
        var vBottom = flipY ? uv.Y : uv.Y + uv.Height;
        var max = dest.Max;
        var a = AddVertex(dest.Min, new Vector2(u0, vBottom), tint);
        var b = AddVertex(new Vector2(max.X, dest.Y), new Vector2(u1, vBottom), tint);
        var c = AddVertex(max, new Vector2(u1, vTop), tint);
        var d = AddVertex(new Vector2(dest.X, max.Y), new Vector2(u0, vTop), tint);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    private ReadOnlySpan<Vector2> OutlineSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_outline);
}
