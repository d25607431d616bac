/*
 * Turns one shape's vertices and triangles into draw list entries, cut to the fill mask.
 * BeginShape comes first and stores the texture and blend flag that later triangles carry;
 * vertices follow, then triangles built from the returned indices. With no active mask both go
 * straight to the list, otherwise only corners that survive clipping do. The mask must not change
 * within a shape, because it decides which kind of index AddVertex hands out.
 */
using System.Numerics;

namespace Vantrel.Engine.Rendering;

public sealed partial class Painter
{
    // While a mask is active, a shape's vertices are kept here in local space, so each triangle can be
    // cut against the mask before it reaches the list.
    private readonly List<LocalVertex> _shapeVertices = [];
    private Texture? _shapeTexture;
    private bool _shapePremultiplied;

    /// <summary>Starts a new shape: later vertex indices refer to this shape's vertices only.</summary>
    private bool BeginShape(Texture? texture, bool premultiplied = false)
    {
        _shapeVertices.Clear();
        _shapeTexture = texture;
        _shapePremultiplied = premultiplied;
        // False tells the caller to emit nothing. The scale test also protects FillOutline, which
        // divides its fade width by _pixelScale.
        return !_mask.HidesAll && _pixelScale > 0f;
    }

    private int AddVertex(Vector2 local, Vector2 uv, Color color)
    {
        var tinted = color * _tint;
        if (_list.IsGreyscale)
        {
            tinted = tinted.Greyscale();
        }

        // Runs after tinting, so the tint's alpha is multiplied into the colour channels too.
        if (_shapePremultiplied)
        {
            tinted = new Color(tinted.R * tinted.A, tinted.G * tinted.A, tinted.B * tinted.A, tinted.A);
        }

        if (!_mask.IsActive)
        {
            return _list.AddVertex(ToTarget(local), uv, tinted.ToRgba32());
        }

        // The colour stays in floats, so cuts interpolate it before it is rounded to bytes.
        _shapeVertices.Add(new LocalVertex(local, uv, tinted.ToVector4()));
        return _shapeVertices.Count - 1;
    }

    private void AddTriangle(int a, int b, int c)
    {
        if (!_mask.IsActive)
        {
            _list.AddTriangle(a, b, c, _shapeTexture, _shapePremultiplied);
            return;
        }

        // A radial fill past a half turn has two regions that meet only along a ray, so emitting a
        // triangle once for each does not paint any area twice.
        for (var region = 0; region < _mask.RegionCount; region++)
        {
            var (first, second) = _mask.Region(region);
            EmitClipped(_shapeVertices[a], _shapeVertices[b], _shapeVertices[c], first, second);
        }
    }

    private void EmitClipped(LocalVertex a, LocalVertex b, LocalVertex c, HalfPlane first, HalfPlane second)
    {
        // A triangle cut by two half-planes has at most five corners; the buffers leave room to spare.
        Span<LocalVertex> polygon = stackalloc LocalVertex[8];
        Span<LocalVertex> scratch = stackalloc LocalVertex[8];
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = ClipPolygon(polygon, 3, scratch, first);
        // The second pass writes back into the first buffer, so the result ends up in polygon.
        count = ClipPolygon(scratch, count, polygon, second);
        if (count < 3)
        {
            return;
        }

        var origin = _list.AddVertex(ToTarget(polygon[0].Position), polygon[0].Uv, ToRgba(polygon[0].Color));
        var previous = _list.AddVertex(ToTarget(polygon[1].Position), polygon[1].Uv, ToRgba(polygon[1].Color));
        // Clipping keeps the shape convex, so a fan from corner 0 covers it: five corners give
        // three triangles.
        for (var i = 2; i < count; i++)
        {
            var current = _list.AddVertex(ToTarget(polygon[i].Position), polygon[i].Uv, ToRgba(polygon[i].Color));
            _list.AddTriangle(origin, previous, current, _shapeTexture, _shapePremultiplied);
            previous = current;
        }
    }

    /// <summary>One step of polygon clipping: keeps the part of <paramref name="input"/> on the plane's kept side.</summary>
    private static int ClipPolygon(Span<LocalVertex> input, int count, Span<LocalVertex> output, HalfPlane plane)
    {
        var written = 0;
        for (var i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            var dc = plane.Distance(current.Position);
            var dn = plane.Distance(next.Position);
            if (dc >= 0f)
            {
                output[written++] = current;
            }

            // The edge crosses the line. Distances 3 and -1 give t = 3 / 4, and differing signs
            // keep the divisor from being zero.
            if ((dc >= 0f) != (dn >= 0f))
            {
                output[written++] = LocalVertex.Lerp(current, next, dc / (dc - dn));
            }
        }

        return written;
    }

    private static Rgba32 ToRgba(Vector4 color) => new Color(color.X, color.Y, color.Z, color.W).ToRgba32();

    private readonly record struct LocalVertex(Vector2 Position, Vector2 Uv, Vector4 Color)
    {
        public static LocalVertex Lerp(LocalVertex a, LocalVertex b, float t) =>
            new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Vector4.Lerp(a.Color, b.Color, t));
    }
}
