using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The widgets that show where the player stands and what covers a level change: the level and zone
/// rows with their captions, the zone's row of level marks, the level's progress line, the loading
/// window, the transition cover and the pause dimmer.
/// </summary>
internal static class ProgressWidgets
{
    /// <summary>Marks in the zone's row; a zone shows as many as it has levels.</summary>
    public const int LevelMarks = 5;

    private const float MarkSize = 38f;
    private const int TransitionSortOrder = 800;
    private const int LoadingSortOrder = 850;
    private const int PauseSortOrder = 100;

    /// <summary>"Level" and the number of levels played so far counted from one, left to right, at the row's left edge.</summary>
    public static RectTransform LevelRow(Transform parent, TextStyle style)
    {
        var row = Row(parent, "LevelRow");
        Caption(row, "level", "Level", style);
        var number = LookWidgets.Label(row, "Number", "1", style.Bold ? style : TypeScale.Number(style.Size), TextAlignment.MiddleLeft);
        var label = number.SceneObject.AddComponent<LevelLabel>();
        label.mode = LevelLabel.Mode.Absolute;
        label.offset = 1;
        return row.SceneObject.RectTransform!;
    }

    /// <summary>"Zone", the zone's number counted from one, and the zone's row of level marks.</summary>
    public static RectTransform ZoneRow(Transform parent, TextStyle style)
    {
        var row = Row(parent, "ZoneRow");
        Caption(row, "zone", "Zone", style);
        var number = LookWidgets.Label(row, "Number", "1", style.In(Palette.Text), TextAlignment.MiddleLeft);
        number.SceneObject.AddComponent<ZoneLabel>().offset = 1;
        ZoneBar(row);
        return row.SceneObject.RectTransform!;
    }

    /// <summary>A thin line along the bottom of <paramref name="parent"/> that fills with the level's progress.</summary>
    public static void LevelProgressLine(Transform parent)
    {
        var bar = LookWidgets.Bar(parent, "LevelProgress", Palette.Coin);
        bar.Track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(1000f, 14f));
        bar.Trail.Enabled = false;
        bar.Track.SceneObject.AddComponent<LevelProgressView>().fill = bar.Fill;
    }

    /// <summary>The loading window (a word and pulsing dots over the cover) and the transition cover, each on a canvas above the screens.</summary>
    public static void LevelChange(Scene scene)
    {
        var cover = UiElements.CreateCanvas(scene, "Transition", TransitionSortOrder);
        var coverGroup = cover.SceneObject.AddComponent<CanvasGroup>();
        var spin = UiElements.CreateRect("Spin", cover.Transform).Fill();
        var image = UiElements.Create<Image>("Cover", spin);
        image.Sprite = ProgressionSprites.Cover;
        image.RectTransform.Fill(-40f);
        image.Material = new Material("TransitionWipe") { WipeMethod = FillMethod.Radial };
        var view = cover.SceneObject.AddComponent<TransitionEffectView>();
        view.image = image;
        view.globalRectTransform = spin;
        view.globalCanvas = coverGroup;

        var loading = UiElements.CreateCanvas(scene, "Loading", LoadingSortOrder);
        loading.SceneObject.AddComponent<CanvasGroup>();
        loading.SceneObject.AddComponent<Window>();
        loading.SceneObject.AddComponent<LoadingWindow>();
        ScreenParts.CreateSubtitle(loading.Transform, "loading", 1640f).Localized("loading");
        ScreenParts.CreateLoadingDots(loading.Transform, 1730f);
    }

    /// <summary>The dimmer over a paused round, on a canvas above the screens: "Paused", and the resume button where the pause button is.</summary>
    public static void PauseDimmer(Scene scene)
    {
        var canvas = UiElements.CreateCanvas(scene, "Pause", PauseSortOrder);
        var dimmer = LookWidgets.DimOverlay(canvas.Transform, "PauseBlende");
        dimmer.SceneObject.AddComponent<PauseBlende>();

        var title = LookWidgets.Label(dimmer.Transform, "Title", "Paused", TypeScale.Title).Localized("paused");
        title.RectTransform.CentreAt(620f, new Vector2(1000f, 200f));
        title.SceneObject.AddComponent<IdleMotionView>();

        var resume = LookWidgets.IconButton(dimmer.Transform, "ResumeButton", ProgressionSprites.ResumeSign, ButtonStyle.Primary);
        resume.SceneObject.RectTransform!.Place(Vector2.One, new Vector2(1f, 0.5f), new Vector2(-30f, -LookWidgets.TopBarHeight * 0.5f), new Vector2(110f, 110f));
        resume.SceneObject.AddComponent<PauseButton>();
    }

    private static void ZoneBar(Transform row)
    {
        var bar = UiElements.CreateRect("ZoneBar", row);
        var layout = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        layout.Padding = new RectPadding(12f, 0f, 0f, 0f);
        layout.ChildAlignment = TextAlignment.MiddleLeft;
        bar.SizeDelta = new Vector2(12f + ((MarkSize + 4f) * LevelMarks), MarkSize);
        var active = new Material("LevelReached");
        var inactive = new Material("LevelAhead") { Greyscale = true, Tint = new Color(0.7f, 0.7f, 0.75f) };
        var view = bar.SceneObject.AddComponent<ZoneProgressBar>();
        for (var i = 0; i < LevelMarks; i++)
        {
            var mark = UiElements.CreateRect("Level" + i, bar);
            mark.SizeDelta = new Vector2(MarkSize);
            var ring = LookWidgets.Decoration(mark, "Current", ProgressionSprites.CurrentRing);
            ring.RectTransform.Fill(-8f);
            var badge = LookWidgets.Decoration(mark, "Mark", ProgressionSprites.LevelMark);
            badge.RectTransform.Fill();
            var widget = mark.SceneObject.AddComponent<LevelWidgetView>();
            widget.backgroundSprite = badge;
            widget.activeMaterial = active;
            widget.inactiveMaterial = inactive;
            widget.currentIndicator = ring;
            widget.SetState(i == 0 ? LevelWidgetView.State.Current : LevelWidgetView.State.Next);
            view.stageWidgets.Add(widget);
        }
    }

    private static Transform Row(Transform parent, string name)
    {
        var row = UiElements.CreateRect(name, parent);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ControlChildWidth = true;
        layout.ChildAlignment = TextAlignment.MiddleLeft;
        return row;
    }

    private static void Caption(Transform row, string code, string text, TextStyle style) =>
        LookWidgets.Label(row, "Caption", text, style.In(Palette.MutedText), TextAlignment.MiddleLeft).Localized(code);
}
