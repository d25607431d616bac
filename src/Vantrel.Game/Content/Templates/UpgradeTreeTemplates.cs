using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The pieces of the upgrade tree's column: an entry's row (its badge on the left, its description
/// beside it) and the pipe between two rows. Their heights are kept here, where the templates are
/// built, because the tree window computes its progress bar from them.
/// </summary>
public static class UpgradeTreeTemplates
{
    /// <summary>The height of an entry's row.</summary>
    public const float IconHeight = 200f;

    /// <summary>The height of the pipe between two rows.</summary>
    public const float ConnectorHeight = 70f;

    /// <summary>The width of a row and of a pipe: the width of the column.</summary>
    public const float RowWidth = 860f;

    /// <summary>The distance from a row's left edge to the centre of its badge, where the pipe and the progress bar run.</summary>
    public const float BadgeCentreX = 120f;

    private const float BadgeSize = 180f;

    public static Template Icon { get; } = new("UpgradeIcon", BuildIcon);

    public static Template Connector { get; } = new("UpgradeConnector", BuildConnector);

    public static IReadOnlyList<Template> All { get; } = [Icon, Connector];

    private static SceneObject BuildIcon()
    {
        var root = SceneObject.CreateWithRect("UpgradeIcon");
        var rect = root.RectTransform!;
        rect.SizeDelta = new Vector2(RowWidth, IconHeight);

        var row = LookWidgets.Decoration(root.Transform, "Row", LookSprites.Pill);
        row.RaycastTarget = true;
        row.Color = Color.White.WithAlpha(0.85f);
        row.RectTransform.Fill(14f).OffsetMin = new Vector2(BadgeCentreX, 14f);

        var badge = UiElements.CreateRect("Badge", root.Transform);
        badge.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(BadgeCentreX, 0f), new Vector2(BadgeSize));
        LookWidgets.Decoration(badge, "Base", ProgressionSprites.BadgeBase).RectTransform.Fill();
        var unlocked = LookWidgets.Decoration(badge, "UnlockedBG", ProgressionSprites.BoughtBadge);
        unlocked.RectTransform.Fill();
        var icon = LookWidgets.Glyph(badge, "Icon", LookSprites.Coin);
        icon.RectTransform.Fill(34f);
        var locked = LookWidgets.Decoration(badge, "LockedBG", ProgressionSprites.LockedVeil);
        locked.RectTransform.Fill();
        var value = LookWidgets.Label(badge, "Value", "", TypeScale.Number(TypeScale.SmallSize));
        value.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 4f), new Vector2(BadgeSize, 48f));

        var description = LookWidgets.Label(root.Transform, "Description", "", TypeScale.Body, TextAlignment.MiddleLeft);
        description.RectTransform.Fill().OffsetMin = new Vector2(BadgeCentreX + (BadgeSize * 0.5f) + 30f, 0f);
        description.RectTransform.OffsetMax = new Vector2(-30f, 0f);

        var button = root.AddComponent<Button>();
        button.TargetGraphic = row;
        button.PressedScale = 1f;
        button.Colors = ButtonStyle.StandardTints;
        var press = root.AddComponent<ButtonTween>();
        press.target = badge;
        press.hasContainer = true;

        var view = root.AddComponent<UpgradeIcon>();
        view.lockedBG = locked.SceneObject;
        view.unlockedBG = unlocked.SceneObject;
        view.valueLabel = value;
        view.descriptionLabel = description;
        view.Icon = icon;
        return root;
    }

    private static SceneObject BuildConnector()
    {
        var root = SceneObject.CreateWithRect("UpgradeConnector");
        root.RectTransform!.SizeDelta = new Vector2(RowWidth, ConnectorHeight);
        var pipe = LookWidgets.Decoration(root.Transform, "Pipe", ProgressionSprites.Pipe);
        pipe.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(BadgeCentreX, 0f), new Vector2(40f, ConnectorHeight));

        // A touch between two rows still reaches the scroll view: the gap catches the pointer, unseen.
        var gap = UiElements.Create<Image>("Gap", root.Transform);
        gap.Color = Color.White.WithAlpha(0f);
        gap.RectTransform.Fill();
        return root;
    }
}
