namespace Vantrel.Engine.DevGui;

/// <summary>
/// One thing the GUI draws this frame, in GUI units (y down from the screen's top-left corner).
/// The items of a frame, in order, are what <see cref="ImmediateGui.Render"/> paints and what a
/// headless test reads to see which controls were shown where.
/// </summary>
/// <param name="Kind">What is drawn.</param>
/// <param name="Rect">Where, in GUI units.</param>
/// <param name="Style">The style it is drawn in.</param>
/// <param name="State">The control's state.</param>
/// <param name="Text">The text of a <see cref="GuiDrawKind.Text"/> item; null otherwise.</param>
/// <param name="ControlId">The control the item belongs to; 0 for groups and areas.</param>
/// <param name="Scale">The GUI's scale (pixels per unit) when the item was made.</param>
public readonly record struct GuiDrawItem(
    GuiDrawKind Kind,
    Rect Rect,
    GuiStyle Style,
    GuiControlState State,
    string? Text,
    int ControlId,
    float Scale)
{
    /// <summary>The item's rect in screen pixels, y down.</summary>
    public Rect PixelRect => new(Rect.X * Scale, Rect.Y * Scale, Rect.Width * Scale, Rect.Height * Scale);
}
