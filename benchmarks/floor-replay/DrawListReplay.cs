// Added to a temporary copy of the floor program by benchmarks/side-by-side.sh (never to the shared
// floor): its frames mode with "--layout replay --draw-list FILE" draws, each frame, the draws listed
// in FILE (what one frame of the game drew, as written by the benchmarks' window-round-frames
// --draw-list) with Raylib's own shape, texture and text calls. What it makes before the frames: one
// font per text size in the list (the game keeps a glyph atlas per pixel size too), and one render
// texture per listed texture, of its size, with a rounded shape drawn in it once (the game draws its
// shape sprites from textures rasterised once). Nothing else is kept between frames.
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

/// <summary>
/// Turns each line of a draw list into a delegate once, then runs the delegates in file order on
/// every Draw. Reading the list also loads fonts and render textures, which in Raylib need an open
/// window, so create the instance after the window and before the first frame.
/// </summary>
internal sealed class DrawListReplay
{
    /// <summary>
    /// File order is paint order: later draws cover earlier ones.
    /// </summary>
    private readonly List<Action> _draws = [];
    /// <summary>
    /// Keyed by the text size rounded to whole pixels.
    /// </summary>
    private readonly Dictionary<int, Font> _fonts = [];
    /// <summary>
    /// Keyed by the texture id in the list.
    /// </summary>
    private readonly Dictionary<int, RenderTexture2D> _textures = [];

    private DrawListReplay()
    {
    }

    /// <summary>
    /// Returns null when the arguments don't ask for the replay layout, so the caller can use
    /// another one; asking for it without a file throws instead. An option standing last, with no
    /// value after it, counts as absent.
    /// </summary>
    public static DrawListReplay? FromArgs(string[] args, string fontPath)
    {
        var layout = Array.IndexOf(args, "--layout");
        if (layout < 0 || layout + 1 >= args.Length || args[layout + 1] != "replay")
        {
            return null;
        }

        var list = Array.IndexOf(args, "--draw-list");
        if (list < 0 || list + 1 >= args.Length)
        {
            throw new ArgumentException("--layout replay needs --draw-list FILE");
        }

        var replay = new DrawListReplay();
        foreach (var line in File.ReadLines(args[list + 1]))
        {
            if (line.Length > 0)
            {
                replay.Add(line, fontPath);
            }
        }

        return replay;
    }

    /// <summary>
    /// Call it between Raylib's BeginDrawing and EndDrawing, as the delegates draw straight to the
    /// current target.
    /// </summary>
    public void Draw()
    {
        foreach (var draw in _draws)
        {
            draw();
        }
    }

    /// <summary>
    /// The first word names the kind of draw and the rest are read by position. All parsing happens
    /// here, so a malformed line fails before any frame and the delegates hold only ready values,
    /// leaving no parsing cost in the timed frames.
    /// </summary>
    private void Add(string line, string fontPath)
    {
        var words = line.Split(' ');
        float F(int i) => float.Parse(words[i], CultureInfo.InvariantCulture);
        Color C(int i) => Hex(words[i]);
        // Four words in a row: x, y, width, height.
        Rectangle R(int i) => new(F(i), F(i + 1), F(i + 2), F(i + 3));
        switch (words[0])
        {
            case "rect":
            case "shadow":
            {
                var rect = R(1);
                var roundness = Roundness(rect, F(5));
                // A shadow's colour stands one word later than a rect's; its word 6 is not read,
                // and it is drawn as a solid shape.
                var color = C(words[0] == "rect" ? 6 : 7);
                // Zero segments lets Raylib choose the number for the corners.
                _draws.Add(roundness > 0f ? () => Rl.DrawRectangleRounded(rect, roundness, 0, color) : () => Rl.DrawRectangleRec(rect, color));
                break;
            }

            case "gradient":
            case "hgradient":
            case "radial":
            {
                var rect = R(1);
                var roundness = Roundness(rect, F(5));
                var (first, second) = (C(6), C(7));
                // Raylib's gradient calls take whole pixels, so fractions are cut off here, while
                // the rounded branch keeps the exact rectangle.
                var (x, y, w, h) = ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
                if (roundness > 0f || words[0] == "radial")
                {
                    // Raylib has no shaded rounded rectangle: a bare program fills it with one of the colours.
                    _draws.Add(() => Rl.DrawRectangleRounded(rect, roundness, 0, first));
                }
                else if (words[0] == "gradient")
                {
                    _draws.Add(() => Rl.DrawRectangleGradientV(x, y, w, h, first, second));
                }
                else
                {
                    _draws.Add(() => Rl.DrawRectangleGradientH(x, y, w, h, first, second));
                }

                break;
            }

            case "strokerect":
            {
                var rect = R(1);
                var roundness = Roundness(rect, F(5));
                var (thickness, color) = (F(6), C(7));
                _draws.Add(() => Rl.DrawRectangleRoundedLinesEx(rect, roundness, 0, thickness, color));
                break;
            }

            case "ellipse":
            {
                var (center, rx, ry, color) = (new Vector2(F(1), F(2)), F(3), F(4), C(5));
                // Only the circle call takes a fractional centre; an ellipse's centre is cut to
                // whole pixels.
                _draws.Add(rx == ry ? () => Rl.DrawCircleV(center, rx, color) : () => Rl.DrawEllipse((int)center.X, (int)center.Y, rx, ry, color));
                break;
            }

            case "ring":
            {
                var (center, inner, outer, start, sweep, color) = (new Vector2(F(1), F(2)), F(3), F(4), F(5), F(6), C(7));
                // The list holds a start and a sweep, Raylib wants an end angle: start 90 with
                // sweep 180 ends at 270.
                _draws.Add(() => Rl.DrawRing(center, inner, outer, start, start + sweep, 0, color));
                break;
            }

            case "path":
            {
                var (closed, thickness, color) = (F(1) != 0f, F(2), C(3));
                var points = Points(words, 4);
                _draws.Add(() =>
                {
                    for (var i = 0; i + 1 < points.Length; i++)
                    {
                        Rl.DrawLineEx(points[i], points[i + 1], thickness, color);
                    }

                    // Two points are already joined by the loop, so closing them would draw the
                    // same line twice.
                    if (closed && points.Length > 2)
                    {
                        Rl.DrawLineEx(points[^1], points[0], thickness, color);
                    }
                });
                break;
            }

            case "polygon":
            {
                var color = C(1);
                var points = Points(words, 2);
                // All triangles share the first point: five points make three triangles.
                _draws.Add(() => Rl.DrawTriangleFan(points, points.Length, color));
                break;
            }

            case "texture":
            {
                var texture = Texture(int.Parse(words[1], CultureInfo.InvariantCulture), (int)F(2), (int)F(3)).Texture;
                var (dest, tint) = (R(4), C(8));
                var source = new Rectangle(0f, 0f, texture.Width, -texture.Height); // render textures are stored bottom row first
                _draws.Add(() => Rl.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint));
                break;
            }

            case "text":
            {
                var (position, size, copies, outline, fill) = (new Vector2(F(1), F(2)), F(3), (int)F(4), C(5), C(6));
                // The text itself may contain spaces, so everything from word 7 on is joined
                // again; Split keeps empty words, so double spaces survive too.
                var text = string.Join(' ', words[7..]);
                var font = FontAt((int)MathF.Round(size), fontPath);
                // The outline is imitated by copies shifted one pixel, diagonals first, so four
                // copies use just the corners. The list may ask for at most eight.
                Vector2[] offsets = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f), new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f)];
                _draws.Add(() =>
                {
                    for (var i = 0; i < copies; i++)
                    {
                        Rl.DrawTextEx(font, text, position + offsets[i], size, 0f, outline);
                    }

                    Rl.DrawTextEx(font, text, position, size, 0f, fill);
                });
                break;
            }

            // An unknown kind stops the replay, since skipping it would time less work than the
            // list describes.
            default:
                throw new FormatException("unknown draw: " + line);
        }
    }

    /// <summary>
    /// Converts a corner radius in pixels to Raylib's 0 to 1 share of half the shorter side: radius
    /// 24 on 200x100 gives 48 / 100 = 0.48. Larger radii are capped at 1, and the inner Max avoids
    /// dividing by zero on an empty rectangle.
    /// </summary>
    private static float Roundness(Rectangle rect, float radius) =>
        radius > 0f ? Math.Min(1f, 2f * radius / Math.Max(1f, Math.Min(rect.Width, rect.Height))) : 0f;

    /// <summary>
    /// The word at countAt holds the number of points and the coordinate pairs follow: with countAt
    /// 4, the first point is in words 5 and 6, the second in 7 and 8.
    /// </summary>
    private static Vector2[] Points(string[] words, int countAt)
    {
        var points = new Vector2[int.Parse(words[countAt], CultureInfo.InvariantCulture)];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(float.Parse(words[countAt + 1 + (2 * i)], CultureInfo.InvariantCulture), float.Parse(words[countAt + 2 + (2 * i)], CultureInfo.InvariantCulture));
        }

        return points;
    }

    /// <summary>
    /// Expects eight hex digits, red first and alpha last, without a leading #: D8343AFF gives 216,
    /// 52, 58, 255. With fewer digits the channels would shift.
    /// </summary>
    private static Color Hex(string rgba)
    {
        var value = uint.Parse(rgba, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>
    /// An empty path falls back to Raylib's built-in font. The null and 0 ask for the default
    /// character set.
    /// </summary>
    private Font FontAt(int size, string fontPath)
    {
        if (!_fonts.TryGetValue(size, out var font))
        {
            font = fontPath.Length > 0 ? Rl.LoadFontEx(fontPath, Math.Max(1, size), null, 0) : Rl.GetFontDefault();
            _fonts[size] = font;
        }

        return font;
    }

    /// <summary>
    /// The first line with an id fixes the texture's size; later lines with that id get the same
    /// texture whatever size they give.
    /// </summary>
    private RenderTexture2D Texture(int id, int width, int height)
    {
        if (!_textures.TryGetValue(id, out var target))
        {
            target = Rl.LoadRenderTexture(width, height);
            Rl.BeginTextureMode(target);
            Rl.ClearBackground(new Color(0, 0, 0, 0));
            // A tenth of the shorter side stays clear all round: 200x100 leaves 10, so the shape
            // is 180x80.
            var inset = Math.Min(width, height) * 0.1f;
            Rl.DrawRectangleRounded(new Rectangle(inset, inset, width - (2f * inset), height - (2f * inset)), 0.4f, 0, new Color(216, 52, 58, 96)); // translucent, so the layers show in a --shot
            Rl.EndTextureMode();
            _textures[id] = target;
        }

        return target;
    }
}
