using System.Numerics;

namespace Vantrel.Engine.DevGui;

public sealed partial class ImmediateGui
{
    /// <summary>A text in the current group, in the "label" style or the one named.</summary>
    /// <returns>The rect it was placed at.</returns>
    public Rect Label(string text, string? style = null, float? width = null, float? height = null)
    {
        RequireFrame();
        var labelStyle = StyleOf(style, GuiStyleSheet.Label);
        var rect = Place(TextSize(text, labelStyle, WrapWidth(labelStyle, width)), labelStyle, width, height);
        AddLabel(rect, text, labelStyle);
        return rect;
    }

    /// <summary>A text at a fixed <paramref name="rect"/> (GUI units), taking no space in the current group.</summary>
    public void Label(Rect rect, string text, string? style = null)
    {
        RequireFrame();
        AddLabel(rect, text, StyleOf(style, GuiStyleSheet.Label));
    }

    /// <summary>
    /// A button in the current group; true in the frame the pointer is released over it after being
    /// pressed on it. A disabled button is drawn in its disabled colours and never clicks.
    /// </summary>
    public bool Button(string text, string? style = null, bool enabled = true, float? width = null, float? height = null, string? key = null)
    {
        RequireFrame();
        var buttonStyle = StyleOf(style, GuiStyleSheet.Button);
        var rect = Place(TextSize(text, buttonStyle), buttonStyle, width, height);
        return ButtonAt(rect, text, buttonStyle, enabled, NextId(key));
    }

    /// <summary>A button at a fixed <paramref name="rect"/>, taking no space in the current group (see <see cref="Button(string, string?, bool, float?, float?, string?)"/>).</summary>
    public bool Button(Rect rect, string text, string? style = null, bool enabled = true, string? key = null)
    {
        RequireFrame();
        return ButtonAt(rect, text, StyleOf(style, GuiStyleSheet.Button), enabled, NextId(key));
    }

    /// <summary>A check box with a caption; returns the value after this frame's click (a click flips it).</summary>
    public bool Toggle(bool value, string text, string? style = null, bool enabled = true, float? width = null, string? key = null)
    {
        RequireFrame();
        var toggleStyle = StyleOf(style, GuiStyleSheet.Toggle);
        var box = toggleStyle.FontSize;
        var textSize = TextSize(text, toggleStyle);
        var rect = Place(new Vector2(box + CheckGap + textSize.X, MathF.Max(box, textSize.Y)), toggleStyle, width, null);
        var id = NextId(key);
        var state = Interact(id, rect, enabled, out var clicked);
        if (clicked)
        {
            value = !value;
        }

        var inner = Inner(rect, toggleStyle);
        var check = new Rect(inner.X, inner.Y + ((inner.Height - box) * 0.5f), box, box);
        var textRect = new Rect(check.X + box + CheckGap, inner.Y, MathF.Max(0f, inner.Width - box - CheckGap), inner.Height);
        _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, toggleStyle, state, null, id, _scale));
        _items.Add(new GuiDrawItem(GuiDrawKind.Check, check, toggleStyle, value ? GuiControlState.Active : enabled ? GuiControlState.Normal : GuiControlState.Disabled, null, id, _scale));
        _items.Add(new GuiDrawItem(GuiDrawKind.Text, textRect, toggleStyle, state, text, id, _scale));
        return value;
    }

    /// <summary>A background of the "box" style (or the one named) at a fixed rect: it hides lower layers from the pointer.</summary>
    public void Box(Rect rect, string? style = null)
    {
        RequireFrame();
        _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, StyleOf(style, GuiStyleSheet.Box), GuiControlState.Normal, null, 0, _scale));
        AddBlocker(rect);
    }

    /// <summary>Shows <paramref name="text"/> beside the pointer, in the "tooltip" style, while the pointer is over the control called last.</summary>
    public void Tooltip(string text)
    {
        RequireFrame();
        ArgumentNullException.ThrowIfNull(text);
        if (_lastControlId != 0 && _lastControlHovered)
        {
            _tooltip = text;
        }
    }

    /// <summary>The size a control of <paramref name="text"/> in the style named takes when no width is given (a tool that wraps a row asks it first).</summary>
    public Vector2 ControlSize(string text, string? style = null)
    {
        var controlStyle = StyleOf(style, GuiStyleSheet.Button);
        var size = TextSize(text, controlStyle) + new Vector2(controlStyle.Padding.Horizontal, controlStyle.Padding.Vertical);
        return new Vector2(MathF.Max(size.X, controlStyle.FixedWidth ?? controlStyle.MinWidth), MathF.Max(size.Y, controlStyle.FixedHeight ?? controlStyle.MinHeight));
    }

    /// <summary>The space between a toggle's box and its caption.</summary>
    private const float CheckGap = 6f;

    private bool ButtonAt(Rect rect, string text, GuiStyle style, bool enabled, int id)
    {
        var state = Interact(id, rect, enabled, out var clicked);
        _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, style, state, null, id, _scale));
        _items.Add(new GuiDrawItem(GuiDrawKind.Text, Inner(rect, style), style, state, text, id, _scale));
        return clicked;
    }

    /// <summary>
    /// The pointer's effect on a clickable control: a press over it makes it the held control, and a
    /// release over it while held is a click. Returns the state to draw it in.
    /// </summary>
    private GuiControlState Interact(int id, Rect rect, bool enabled, out bool clicked)
    {
        clicked = false;
        var hovered = IsPointerOver(rect);
        _lastControlId = id;
        _lastControlHovered = hovered;
        if (!enabled)
        {
            return GuiControlState.Disabled;
        }

        if (hovered && Input.PointerPressed)
        {
            _activeId = id;
        }

        if (_activeId == id && Input.PointerReleased)
        {
            clicked = hovered;
        }

        return _activeId == id && (Input.PointerHeld || clicked) ? GuiControlState.Active
            : hovered ? GuiControlState.Hover
            : GuiControlState.Normal;
    }

    private void AddLabel(Rect rect, string text, GuiStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        _lastControlId = 0;
        if (style.HasBackground)
        {
            _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, style, GuiControlState.Normal, null, 0, _scale));
            AddBlocker(rect);
        }

        _items.Add(new GuiDrawItem(GuiDrawKind.Text, Inner(rect, style), style, GuiControlState.Normal, text, 0, _scale));
    }

    /// <summary>The size of a text in a style: its laid-out size (wrapped at <paramref name="wrapWidth"/> when positive), at least one line tall.</summary>
    private Vector2 TextSize(string text, GuiStyle style, float wrapWidth = 0f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var size = _texts.Measure(text, style.FontSize, style.Bold, wrapWidth);
        return new Vector2(wrapWidth > 0f ? MathF.Min(size.X, wrapWidth) : size.X, MathF.Max(size.Y, style.FontSize));
    }

    /// <summary>The inner width a wrapping style breaks lines at for a control of <paramref name="width"/> (or its fixed width); 0 for none.</summary>
    private static float WrapWidth(GuiStyle style, float? width) =>
        style.WordWrap && (width ?? style.FixedWidth) is { } outer ? MathF.Max(1f, outer - style.Padding.Horizontal) : 0f;

    /// <summary>The widest a hover tooltip grows before its text wraps.</summary>
    private const float TooltipMaxWidth = 300f;

    private void AddHoverTooltip(string text)
    {
        var style = _styles[GuiStyleSheet.Tooltip];
        var wrap = style.WordWrap ? MathF.Min(TooltipMaxWidth, ViewSize.X - style.Padding.Horizontal) : 0f;
        var size = TextSize(text, style, wrap) + new Vector2(style.Padding.Horizontal, style.Padding.Vertical);
        var pointer = Pointer;
        var at = pointer + new Vector2(12f, 16f);

        // Kept on the screen: moved left or above the pointer when it would leave it.
        at.X = MathF.Max(0f, MathF.Min(at.X, ViewSize.X - size.X));
        at.Y = at.Y + size.Y > ViewSize.Y ? MathF.Max(0f, pointer.Y - size.Y - 4f) : at.Y;
        var rect = new Rect(at.X, at.Y, size.X, size.Y);
        _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, style, GuiControlState.Normal, null, 0, _scale));
        _items.Add(new GuiDrawItem(GuiDrawKind.Text, Inner(rect, style), style, GuiControlState.Normal, text, 0, _scale));
    }
}
