using System.Numerics;

namespace Vantrel.Engine.Rendering;

public sealed partial class Painter
{
    /// <summary>
    /// Draws a laid-out text whose layout box is <paramref name="box"/> (in local units, the layout's
    /// units scaled by the current transform), coloured <paramref name="color"/> times the tint, with an
    /// optional outline <paramref name="outlineWidth"/> local units wide. Texts stay upright and are
    /// not cut by fill masks; clips apply.
    /// </summary>
    public void DrawText(TextLayout layout, Rect box, Color color, Color outlineColor = default, float outlineWidth = 0f)
    {
        ArgumentNullException.ThrowIfNull(layout);
        if (layout.Glyphs.IsEmpty || _pixelScale <= 0f || _mask.HidesAll)
        {
            return;
        }

        var origin = ToTarget(new Vector2(box.X, box.Y + box.Height));
        var fill = color * _tint;
        var outline = outlineWidth > 0f ? outlineColor * _tint : Color.Clear;
        if (_list.IsGreyscale)
        {
            fill = fill.Greyscale();
            outline = outline.Greyscale();
        }

        var text = new TextDraw(layout, origin, _pixelScale, fill, outline, MathF.Max(0f, outlineWidth) * _pixelScale);
        Recorder?.Text(text);
        _list.AddText(text);
    }
}
