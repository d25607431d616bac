using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

public static partial class LookWidgets
{
    /// <summary>The size of a bar until placed.</summary>
    public static readonly Vector2 BarSize = new(400f, 40f);

    /// <summary>
    /// A bar (health, progress) in <paramref name="fill"/>: the track on the returned parts' own object,
    /// named <paramref name="name"/>, and two full fills stretched over it, inset by a rim. It does not
    /// catch the pointer. For the player's health tint the fill with <see cref="Palette.PlayerHealthBar"/>.
    /// </summary>
    public static BarParts Bar(Transform parent, string name, Color fill)
    {
        var track = Decoration(parent, name, LookSprites.BarTrack);
        track.RectTransform.SizeDelta = BarSize;
        return new BarParts(track, BarFill(track.Transform, "Trail", Palette.TrailingDamage), BarFill(track.Transform, "Fill", fill));
    }

    private static Image BarFill(Transform track, string name, Color color)
    {
        var image = Decoration(track, name, LookSprites.BarFill);
        image.Color = color;
        image.FillMethod = FillMethod.Horizontal;
        image.RectTransform.Fill(ShapeArt.RimWidth * 2f);
        return image;
    }
}
