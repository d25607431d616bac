using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Draws a text in its rect: font size in canvas units, one of the nine alignments, wrapping at the
/// rect's width, overflow or truncation, the rich-text subset (&lt;b&gt;, &lt;color&gt;, &lt;size&gt;;
/// other tags stripped) and an optional dark outline. The layout is cached and rebuilt only when the
/// text, a setting or the rect's size changes.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _singleLine = new();
    private readonly TextLayout _wrapped = new();
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 40f;

    public FontFamily Family { get; set; } = FontLibrary.Default;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    public bool RichText { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>The outline's colour; its alpha follows the label's, so fading a label fades its outline.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public TextSettings Settings => new(Family, FontSize, Alignment, Wrap, Overflow, RichText, Bold, LineSpacing);

    /// <summary>The layout for the current rect (rebuilt only when something changed).</summary>
    public TextLayout Layout
    {
        get
        {
            _layout.Update(_text, Settings, SceneObject.RectTransform?.Rect.Size ?? Vector2.Zero);
            return _layout;
        }
    }

    /// <summary>The size the text wants: its width on one line, and its height at the rect's current width when wrapping.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            _singleLine.Update(_text, Settings with { Wrap = false, Overflow = TextOverflow.Overflow }, Vector2.Zero);
            var width = _singleLine.ContentSize.X;
            var rectWidth = SceneObject.RectTransform?.Rect.Width ?? 0f;
            return Wrap && rectWidth > 0f && width > rectWidth ? new Vector2(width, HeightAt(rectWidth)) : _singleLine.ContentSize;
        }
    }

    public override void Draw(Painter painter, Rect rect, Color color)
    {
        _layout.Update(_text, Settings, rect.Size);
        var outline = OutlineWidth > 0f ? OutlineColor.WithAlpha(OutlineColor.A * color.A) : Color.Clear;
        painter.DrawText(_layout, rect, color, outline, OutlineWidth);
    }

    private float HeightAt(float width)
    {
        _wrapped.Update(_text, Settings with { Overflow = TextOverflow.Overflow }, new Vector2(width, 0f));
        return _wrapped.ContentSize.Y;
    }
}
