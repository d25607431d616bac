using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The points budget between the combat strip and the board: a pill with a glow and the number,
/// which counts up and punches (<see cref="TotalPointsLabel"/>), and where the points particles land.
/// </summary>
internal static class PointsLabelWidget
{
    /// <summary>The label's centre below the top of the screen: at the foot of the strip (to 900), clear of the board's frame (from 950).</summary>
    public const float CentreFromTop = 893f;

    private static readonly Vector2 _size = new(340f, 96f);

    public static TotalPointsLabel Build(Transform parent)
    {
        var root = UiElements.CreateRect("TotalPointsLabel", parent).CentreAt(CentreFromTop, _size);
        var pill = LookWidgets.Decoration(root, "Pill", LookSprites.Pill);
        pill.RectTransform.Fill();
        var glyph = LookWidgets.Glyph(pill.Transform, "Star", LookSprites.Star);
        glyph.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(_size.Y * 0.5f, 0f), new Vector2(84f));
        var number = LookWidgets.Label(root, "Points", "0", TypeScale.Number(TypeScale.HeadingSize).In(Palette.Coin));
        var rect = number.RectTransform.Fill();
        rect.OffsetMin = new Vector2(_size.Y * 0.5f, 0f);
        return root.SceneObject.AddComponent<TotalPointsLabel>();
    }
}
