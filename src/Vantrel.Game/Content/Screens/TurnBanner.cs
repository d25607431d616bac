using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Content;

/// <summary>The banner at the top of the combat strip that announces a new player turn: it pops in, holds a moment and shrinks away.</summary>
internal static class TurnBanner
{
    private const float CentreFromTop = 260f;
    private const float PopSeconds = 0.3f;
    private const float HoldSeconds = 0.8f;
    private const float ShrinkSeconds = 0.2f;

    public static void Build(Transform parent)
    {
        var banner = UiElements.CreateRect("TurnBanner", parent).CentreAt(CentreFromTop, new Vector2(720f, 120f));
        LookWidgets.Label(banner, "Text", "", TypeScale.Title.In(Palette.Multiplier)).RectTransform.Fill();
        var animation = banner.SceneObject.AddComponent<TweenComponent>();
        animation.Build = static component =>
        {
            var transform = component.Transform;
            return component.Runtime!.Tweens.CreateSequence()
                .Append(transform.TweenScale(1f, PopSeconds).WithEase(Ease.OutBack))
                .AppendInterval(HoldSeconds)
                .Append(transform.TweenScale(0f, ShrinkSeconds).WithEase(Ease.InCubic));
        };
        banner.SceneObject.AddComponent<TurnLabel>();
    }
}
