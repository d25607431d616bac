using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.DevGui;

public sealed partial class ImmediateGui
{
    /// <summary>
    /// Paints the last frame's items into <paramref name="list"/> through <paramref name="painter"/>
    /// (which it begins on that list), each item at the scale it was made with, over the screen of
    /// that frame. Changes nothing a tool can see (it only fills the text cache); call it outside a frame.
    /// </summary>
    public void Render(Painter painter, DrawList list)
    {
        ArgumentNullException.ThrowIfNull(painter);
        ArgumentNullException.ThrowIfNull(list);
        painter.Begin(list, Painter.YUpToTarget(ScreenSize.Y, 1f, Vector2.Zero));
        var clips = 0;
        var scale = 0f;
        foreach (var item in DrawItems)
        {
            if (item.Scale != scale)
            {
                if (scale != 0f)
                {
                    painter.PopTransform();
                }

                scale = item.Scale;
                _renderViewHeight = ScreenSize.Y / scale;
                painter.PushTransform(Matrix3x2.CreateScale(scale));
            }

            // Items wholly off the screen (the rest of a long page) cost nothing to skip.
            if (item.Kind is not (GuiDrawKind.ClipBegin or GuiDrawKind.ClipEnd) && IsOffScreen(item.PixelRect))
            {
                continue;
            }

            var style = item.Style;
            switch (item.Kind)
            {
                case GuiDrawKind.Background:
                    DrawBackground(painter, item, style);
                    break;
                case GuiDrawKind.Text when item.Text is { Length: > 0 } text:
                    DrawText(painter, item.Rect, text, style, item.State == GuiControlState.Disabled ? style.DisabledTextColor : style.TextColor);
                    break;
                case GuiDrawKind.Caret:
                    painter.FillRect(ToLocal(item.Rect), style.TextColor);
                    break;
                case GuiDrawKind.Check:
                    var box = ToLocal(item.Rect);
                    var color = item.State == GuiControlState.Disabled ? style.DisabledTextColor : style.TextColor;
                    painter.StrokeRect(box, 1.5f, color, 2f);
                    if (item.State == GuiControlState.Active)
                    {
                        var inset = box.Width * 0.25f;
                        painter.FillRect(new Rect(box.X + inset, box.Y + inset, box.Width - (2f * inset), box.Height - (2f * inset)), color, 1f);
                    }

                    break;
                case GuiDrawKind.ClipBegin:
                    painter.PushClip(ToLocal(item.Rect));
                    clips++;
                    break;
                case GuiDrawKind.ClipEnd when clips > 0:
                    painter.PopClip();
                    clips--;
                    break;
            }
        }

        for (; clips > 0; clips--)
        {
            painter.PopClip();
        }

        if (scale != 0f)
        {
            painter.PopTransform();
        }
    }

    private bool IsOffScreen(Rect pixels) =>
        pixels.X >= ScreenSize.X || pixels.Y >= ScreenSize.Y || pixels.X + pixels.Width <= 0f || pixels.Y + pixels.Height <= 0f;

    private void DrawBackground(Painter painter, in GuiDrawItem item, GuiStyle style)
    {
        var fill = item.State switch
        {
            GuiControlState.Hover => style.HoverBackground,
            GuiControlState.Active => style.ActiveBackground,
            GuiControlState.Disabled => style.DisabledBackground,
            _ => style.Background,
        };

        // A state without a colour of its own falls back to the plain background.
        if (fill.A <= 0f)
        {
            fill = style.Background;
        }

        var rect = ToLocal(item.Rect);
        if (fill.A > 0f)
        {
            painter.FillRect(rect, fill, style.CornerRadius);
        }

        if (style.BorderWidth > 0f && style.BorderColor.A > 0f)
        {
            painter.StrokeRect(rect, style.BorderWidth, style.BorderColor, style.CornerRadius);
        }
    }

    private void DrawText(Painter painter, Rect rect, string text, GuiStyle style, Color color)
    {
        var layout = _texts.Get(text, style.FontSize, style.Bold, style.WordWrap ? rect.Width : 0f);
        var size = layout.ContentSize;
        var (horizontal, vertical) = style.Alignment.Fractions();
        var at = new Vector2(rect.X + ((rect.Width - size.X) * horizontal), rect.Y + ((rect.Height - size.Y) * vertical));
        painter.DrawText(layout, ToLocal(new Rect(at.X, at.Y, size.X, size.Y)), color);
    }

    private float _renderViewHeight;

    /// <summary>A rect of GUI units (y down) in the painter's y-up local space at the item's scale.</summary>
    private Rect ToLocal(Rect rect) => new(rect.X, _renderViewHeight - rect.Y - rect.Height, rect.Width, rect.Height);
}
