using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Draws a region of a texture (an image or a render texture) over its rect: <see cref="UvRect"/> in
/// fractions of the texture, v down from its top row. Without a texture it draws its colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public override void Draw(Painter painter, Rect rect, Color color)
    {
        if (Texture is null)
        {
            painter.FillRect(rect, color);
            return;
        }

        painter.DrawTexture(Texture, rect, UvRect, color);
    }
}
