using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content;

/// <summary>The sprites only the dialogs use: the green face of a confirming button and the close cross.</summary>
internal static class DialogSprites
{
    /// <summary>The last button of a dialog's row: the success green, raised like every button.</summary>
    public static Sprite ConfirmButton { get; } = Sprite.FromShape(
        "Look/ConfirmButton",
        new Vector2(560f, 170f),
        (painter, bounds) => ShapeArt.ButtonFace(painter, bounds, Palette.Shade(Palette.Success, 0.2f), Palette.Shade(Palette.Success, -0.25f)));

    /// <summary>A white cross for the close button.</summary>
    public static Sprite CloseSign { get; } = Sprite.FromShape("Look/CloseSign", new Vector2(64f, 64f), DrawCross);

    private static void DrawCross(Painter painter, Rect bounds)
    {
        var inset = bounds.Width * 0.2f;
        var thickness = bounds.Width * 0.16f;
        var min = new Vector2(bounds.X + inset, bounds.Y + inset);
        var max = new Vector2(bounds.X + bounds.Width - inset, bounds.Y + bounds.Height - inset);
        painter.Line(min, max, thickness, Palette.Text);
        painter.Line(new Vector2(min.X, max.Y), new Vector2(max.X, min.Y), thickness, Palette.Text);
    }
}
