using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// One cell of a level's board: its entity (a cell at its board position with bonus points) and its
/// view, drawn back to front: the glow of a boosted cell, the cell, the item's icon over the whole
/// cell (the empty look while it holds none), the summed points below and the bonus text that rises
/// over it.
/// </summary>
internal static class BoardCell
{
    // The glow is this much larger than the cell, so its halo shows round the rim.
    private const float GlowScale = 320f / 280f;

    private static readonly Vector2 _sumPointsPlace = new(0f, -62f);
    private static readonly Vector2 _bonusPlace = new(0f, 10f);
    private static readonly Vector2 _checkmarkPlace = new(-16f, -16f);
    private static readonly Vector2 _powerPlace = new(-14f, 10f);

    public static SceneObject Build(Transform board, Vector2Int position, Vector2 centre, Vector2 size, Template destroyedEffect)
    {
        var cell = UiElements.CreateRect(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Cell_{position.X}_{position.Y}"), board)
            .Place(new Vector2(0.5f), new Vector2(0.5f), centre, size);
        var sceneObject = cell.SceneObject;
        var entity = sceneObject.AddComponent<SceneObjectEntity>();
        entity.componentProcessors.Add(new SceneObjectEntity.ComponentProcessors { componentProcessor = nameof(AddCellComponent) });
        sceneObject.AddComponent<AddBoardPositionComponent>().position = position;
        sceneObject.AddComponent<AddBonusPoints>();

        var glow = LookWidgets.Decoration(cell, "Glow", LookSprites.CellGlow);
        glow.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size * GlowScale);
        glow.SceneObject.SetActive(false);
        var background = LookWidgets.Decoration(cell, "Background", LookSprites.Cell);
        background.RectTransform.Fill();
        var icon = LookWidgets.Decoration(cell, "Icon", LookSprites.EmptyCell);
        icon.RectTransform.Fill();
        var checkmark = LookWidgets.Glyph(cell, "Checkmark", LookSprites.Star);
        checkmark.RectTransform.Place(Vector2.One, Vector2.One, _checkmarkPlace, new Vector2(48f));

        var power = LookWidgets.Label(cell, "Power", string.Empty, TypeScale.Number(TypeScale.SmallSize), TextAlignment.LowerRight);
        power.RectTransform.Place(new Vector2(1f, 0f), new Vector2(1f, 0f), _powerPlace, new Vector2(120f, 48f));
        var sum = LookWidgets.Label(cell, "SumPoints", string.Empty, TypeScale.CellNumber);
        sum.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), _sumPointsPlace, new Vector2(size.X, TypeScale.CellNumberSize * 1.5f));
        var bonus = LookWidgets.Label(cell, "BonusPoints", string.Empty, TypeScale.BonusPopup);
        bonus.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), _bonusPlace, new Vector2(size.X * 1.5f, TypeScale.PopupSize * 1.5f));

        var view = sceneObject.AddComponent<CellViewBehaviour>();
        view.icon = icon;
        view.backgroundIcon = background;
        view.checkmarkIcon = checkmark;
        view.emptySprite = LookSprites.EmptyCell;
        view.powerText = power;
        view.boostPoints = bonus;
        view.sumPoints = sum;
        view.boostedGroup.Add(glow.SceneObject);
        view.onItemDestroyedEffect = destroyedEffect;
        return sceneObject;
    }
}
