using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The pieces the game's screens share: full-size windows and the product name.</summary>
internal static class ScreenParts
{
    public const string ProductName = "Reelbound";

    private const int LoadingDots = 3;

    /// <summary>A full-size window under <paramref name="parent"/>: its canvas group decides whether it is seen.</summary>
    public static Window CreateWindow(string name, Transform parent)
    {
        var rect = UiElements.CreateRect(name, parent).Fill();
        rect.SceneObject.AddComponent<CanvasGroup>();
        return rect.SceneObject.AddComponent<Window>();
    }

    /// <summary>The application's product name in gold title type, centred <paramref name="centreFromTop"/> below the top, floating slowly.</summary>
    public static Label CreateProductName(Transform parent, float centreFromTop)
    {
        var title = LookWidgets.Label(parent, "Title", ProductName, TypeScale.Title.In(Palette.Coin));
        title.RectTransform.CentreAt(centreFromTop, new Vector2(1000f, 200f));
        title.SceneObject.AddComponent<IdleMotionView>();
        title.SceneObject.AddComponent<ProjectNameLabel>();
        return title;
    }

    /// <summary>A line of muted body text across the width, centred <paramref name="centreFromTop"/> below the top.</summary>
    public static Label CreateSubtitle(Transform parent, string text, float centreFromTop)
    {
        var subtitle = LookWidgets.Label(parent, "Subtitle", text, TypeScale.Body.In(Palette.MutedText));
        subtitle.RectTransform.CentreAt(centreFromTop, new Vector2(1000f, 70f));
        return subtitle;
    }

    /// <summary>Makes <paramref name="component"/>'s object play <paramref name="motion"/> whenever its window opens.</summary>
    public static T Enters<T>(this T component, EntranceMotion motion, float delay = 0f)
        where T : SceneComponent
    {
        var entrance = component.SceneObject.AddComponent<EntranceOnWindowOpen>();
        entrance.Motion = motion;
        entrance.Delay = delay;
        return component;
    }

    /// <summary>A row of dots that pulse one after another.</summary>
    public static void CreateLoadingDots(Transform parent, float centreFromTop)
    {
        var row = UiElements.CreateRect("LoadingDots", parent).CentreAt(centreFromTop, new Vector2(240f, 60f));
        for (var i = 0; i < LoadingDots; i++)
        {
            var dot = LookWidgets.Decoration(row, "Dot", LookSprites.Dot);
            dot.Color = Palette.MutedText;
            dot.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2((i - 1) * 70f, 0f), new Vector2(36f));
            var pulse = dot.SceneObject.AddComponent<IdleMotionView>();
            pulse.Motion = IdleMotion.Pulse;
            pulse.Delay = i * 0.15f;
        }
    }
}
