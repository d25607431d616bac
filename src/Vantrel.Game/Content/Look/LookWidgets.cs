using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

/// <summary>
/// Builders of the look's widgets on the reference canvas. Each creates its objects under a parent,
/// with rect transforms and components set up, and returns the component a screen goes on to use;
/// the caller places it (<see cref="UiElements.Place"/>, <see cref="CentreAt"/>, <see cref="UiElements.Fill"/>).
/// Decoration (backgrounds, labels, glyphs) does not catch the pointer; panels do, so a touch on a
/// panel never reaches what lies behind it.
/// </summary>
public static partial class LookWidgets
{
    /// <summary>The screen background, stretched over <paramref name="parent"/>.</summary>
    public static Image Background(Transform parent, string name = "Background")
    {
        var image = Decoration(parent, name, LookSprites.Background);
        image.RectTransform.Fill();
        return image;
    }

    /// <summary>A panel (board frame, card, window): the panel fill, its lighter rim and a soft shadow below.</summary>
    public static Image Panel(Transform parent, string name = "Panel") => SpriteImage(name, parent, LookSprites.Panel);

    /// <summary>A board cell (filled or empty) at its natural 280x280.</summary>
    public static Image Cell(Transform parent, string name = "Cell", bool empty = false)
    {
        var sprite = empty ? LookSprites.EmptyCell : LookSprites.Cell;
        var cell = SpriteImage(name, parent, sprite);
        cell.RectTransform.SizeDelta = sprite.Size;
        return cell;
    }

    /// <summary>The dim layer behind a modal choice, stretched over <paramref name="parent"/>; it catches the pointer.</summary>
    public static Image DimOverlay(Transform parent, string name = "Overlay")
    {
        var image = UiElements.Create<Image>(name, parent);
        image.Color = Palette.Overlay;
        image.RectTransform.Fill();
        return image;
    }

    /// <summary>A text in <paramref name="style"/>, centred in its rect, not catching the pointer.</summary>
    public static Label Label(Transform parent, string name, string text, TextStyle style, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = UiElements.Create<Label>(name, parent);
        label.Text = text;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        ApplyStyle(label, style);
        label.RectTransform.SizeDelta = new Vector2(1000f, style.Size * 1.5f);
        return label;
    }

    /// <summary>Sets size, weight, colour and outline of <paramref name="label"/> from <paramref name="style"/>.</summary>
    public static void ApplyStyle(Label label, TextStyle style)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.FontSize = style.Size;
        label.Bold = style.Bold;
        label.Color = style.Color;
        label.OutlineWidth = style.OutlineWidth;
        label.OutlineColor = Palette.TextOutline;
    }

    /// <summary>The coin glyph at its natural 64x64 (resize it freely; it keeps its aspect).</summary>
    public static Image CoinGlyph(Transform parent, string name = "Coin") => Glyph(parent, name, LookSprites.Coin);

    /// <summary>The gem glyph at its natural 64x64.</summary>
    public static Image GemGlyph(Transform parent, string name = "Gem") => Glyph(parent, name, LookSprites.Gem);

    /// <summary>
    /// Places <paramref name="rect"/> by its centre, horizontally centred in its parent, with its centre
    /// <paramref name="centreFromTop"/> below the parent's top edge (how the portrait layout is written).
    /// </summary>
    public static RectTransform CentreAt(this RectTransform rect, float centreFromTop, Vector2 size, float offsetX = 0f) =>
        rect.Place(new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(offsetX, -centreFromTop), size);

    /// <summary>
    /// <paramref name="sprite"/> as an icon: at its natural size (resize it freely), keeping its
    /// aspect, not catching the pointer.
    /// </summary>
    public static Image Glyph(Transform parent, string name, Sprite sprite)
    {
        var image = Decoration(parent, name, sprite);
        image.PreserveAspect = true;
        image.RectTransform.SizeDelta = sprite.Size;
        return image;
    }

    /// <summary>An image of <paramref name="sprite"/> that does not catch the pointer, for the caller to place.</summary>
    public static Image Decoration(Transform parent, string name, Sprite sprite)
    {
        var image = SpriteImage(name, parent, sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Image SpriteImage(string name, Transform parent, Sprite sprite)
    {
        var image = UiElements.Create<Image>(name, parent);
        image.Sprite = sprite;
        return image;
    }
}
