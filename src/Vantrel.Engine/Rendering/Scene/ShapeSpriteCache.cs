using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Keeps shape sprites rasterised in render textures, so a shape drawn every frame costs one textured
/// quad instead of its hundreds of triangles. An entry is made at the pixel scale the shape is drawn at,
/// rounded up to steps of an eighth of an octave (so a scale tween reuses a few textures, each drawn a
/// little smaller); it is drawn into its texture by a pass placed before the frame's other passes, and
/// released when unused for <see cref="MaxIdleFrames"/> frames. A margin around the shape's rect keeps
/// what it draws outside it (shadows, glows) and its soft edges; only the part of the texture the shape
/// coloured is drawn, so the empty rest of the margin costs no blending.
/// </summary>
public sealed class ShapeSpriteCache : IDisposable
{
    /// <summary>Textures are not made larger than this on either side; bigger shapes are drawn directly.</summary>
    public const int MaxTextureSize = 2048;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _expired = [];
    private readonly Painter _cachePainter = new(new DrawList());
    private FrameDrawing? _frame;
    private long _frameNumber;

    /// <summary>How many frames an entry may go unused before its texture is freed.</summary>
    public int MaxIdleFrames { get; set; } = 300;

    /// <summary>
    /// How many textures are kept at most; past it the least recently used goes, so a shape whose size
    /// animates (a new entry every frame) cannot pile up textures.
    /// </summary>
    public int MaxEntries { get; set; } = 256;

    public int Count => _entries.Count;

    /// <summary>Starts a frame: new entries are drawn by passes of <paramref name="frame"/>; long-unused ones are freed.</summary>
    public void BeginFrame(FrameDrawing frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        _frame = frame;
        _frameNumber++;
        _expired.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (_frameNumber - entry.LastUsed > MaxIdleFrames)
            {
                _expired.Add(key);
            }
        }

        foreach (var key in _expired)
        {
            if (_entries.Remove(key, out var entry))
            {
                entry.Texture.Dispose();
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="sprite"/> (a shape sprite) over <paramref name="dest"/> from its cached
    /// texture; false when it cannot be cached (no frame begun, no sprite shape, a degenerate or huge
    /// size), and the caller draws it directly.
    /// </summary>
    public bool TryDraw(Painter painter, Sprite sprite, Rect dest, Color tint, bool flipX, bool flipY)
    {
        ArgumentNullException.ThrowIfNull(painter);
        ArgumentNullException.ThrowIfNull(sprite);
        if (_frame is null || !sprite.IsShape || !(dest.Width > 0f) || !(dest.Height > 0f) || !(painter.PixelScale > 0f))
        {
            return false;
        }

        var step = (int)MathF.Ceiling(MathF.Log2(painter.PixelScale) * 8f);
        var key = new Key(sprite, dest.Width, dest.Height, step);
        if (!_entries.TryGetValue(key, out var entry))
        {
            var scale = MathF.Pow(2f, step / 8f);
            var margin = (MathF.Max(dest.Width, dest.Height) * 0.25f) + (4f / scale);
            var width = (int)MathF.Ceiling((dest.Width + (2f * margin)) * scale);
            var height = (int)MathF.Ceiling((dest.Height + (2f * margin)) * scale);
            if (width > MaxTextureSize || height > MaxTextureSize)
            {
                return false;
            }

            if (_entries.Count >= MaxEntries)
            {
                RemoveLeastRecentlyUsed();
            }

            var texture = new RenderTexture(width, height);
            var local = new Rect(0f, 0f, dest.Width, dest.Height);
            var list = _frame.AddCachePass(texture);
            _cachePainter.Begin(list, Painter.YUpToTarget(height, scale, new Vector2(margin * scale)));
            sprite.DrawShape(_cachePainter, local);
            entry = new Entry(texture, margin, DrawnPart(list, width, height));
            _entries[key] = entry;
        }

        entry.LastUsed = _frameNumber;
        var padded = new Rect(dest.X - entry.Margin, dest.Y - entry.Margin, dest.Width + (2f * entry.Margin), dest.Height + (2f * entry.Margin));
        var part = entry.Drawn;
        painter.DrawTexture(entry.Texture, PartOf(padded, part, flipX, flipY), part, tint, flipX, flipY, premultiplied: true);
        return true;
    }

    /// <summary>
    /// The part of a cache texture that what <paramref name="list"/> drew can have coloured, in
    /// fractions of the texture (v down from its top row): the bounds of the drawn vertices, rounded
    /// out to whole texels plus one for the filtering of the texels beside them. The rest is clear, so
    /// drawing only this part shows the same pixels and spares the blending of the empty margin.
    /// </summary>
    private static Rect DrawnPart(DrawList list, int width, int height)
    {
        var vertices = list.Vertices;
        if (vertices.IsEmpty || !list.Texts.IsEmpty)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var vertex in vertices)
        {
            min = Vector2.Min(min, vertex.Position);
            max = Vector2.Max(max, vertex.Position);
        }

        var x0 = Math.Clamp(MathF.Floor(min.X) - 1f, 0f, width);
        var y0 = Math.Clamp(MathF.Floor(min.Y) - 1f, 0f, height);
        var x1 = Math.Clamp(MathF.Ceiling(max.X) + 1f, x0, width);
        var y1 = Math.Clamp(MathF.Ceiling(max.Y) + 1f, y0, height);
        return new Rect(x0 / width, y0 / height, (x1 - x0) / width, (y1 - y0) / height);
    }

    /// <summary>
    /// Where <paramref name="part"/> of a texture drawn whole over <paramref name="whole"/> (y up,
    /// mirrored as asked) lands, so the part drawn alone keeps every texel where it was.
    /// </summary>
    private static Rect PartOf(Rect whole, Rect part, bool flipX, bool flipY)
    {
        var left = flipX ? 1f - (part.X + part.Width) : part.X;
        var bottom = flipY ? part.Y : 1f - (part.Y + part.Height);
        return new Rect(whole.X + (left * whole.Width), whole.Y + (bottom * whole.Height), part.Width * whole.Width, part.Height * whole.Height);
    }

    private void RemoveLeastRecentlyUsed()
    {
        var oldest = default(Key);
        var oldestUse = long.MaxValue;
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < oldestUse)
            {
                oldest = key;
                oldestUse = entry.LastUsed;
            }
        }

        if (_entries.Remove(oldest, out var removed))
        {
            removed.Texture.Dispose();
        }
    }

    /// <summary>Frees every cached texture.</summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Texture.Dispose();
        }

        _entries.Clear();
    }

    private readonly record struct Key(Sprite Sprite, float Width, float Height, int ScaleStep);

    private sealed class Entry(RenderTexture texture, float margin, Rect drawn)
    {
        public RenderTexture Texture { get; } = texture;

        public float Margin { get; } = margin;

        /// <summary>The part of the texture the shape can have coloured (see <see cref="DrawnPart"/>).</summary>
        public Rect Drawn { get; } = drawn;

        public long LastUsed { get; set; }
    }
}
