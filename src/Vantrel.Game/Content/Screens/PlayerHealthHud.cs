using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Content;

/// <summary>
/// The player's health under the knight at the left of the combat strip: the bar (green to red with
/// the share left) with "health/maximum" on it, a red halo behind it that pulses while the health is
/// low, and beside it the damage taken so far, which punches at every hit.
/// </summary>
internal static class PlayerHealthHud
{
    private const float CentreFromTop = 805f;
    private const float BarCentreX = 112f;
    private const float PulseSeconds = 0.45f;
    private const float PunchSeconds = 0.25f;
    private static readonly Vector2 _barSize = new(200f, 40f);

    /// <summary>A soft white ellipse, opaque in the middle and fading to nothing at its rim, tinted by its image.</summary>
    private static readonly Sprite _halo = Sprite.FromShape("Look/LowHealthHalo", new Vector2(320f, 130f), static (painter, bounds) =>
        painter.FillEllipse(bounds.Center, bounds.Size * 0.5f, Brush.Radial(Color.White, Color.White.WithAlpha(0f))));

    public static void Build(Transform parent)
    {
        var root = UiElements.CreateRect("PlayerHealth", parent).Fill();

        // A soft red halo around the bar, which pulses while the health is low.
        var glow = LookWidgets.Decoration(root, "LowHealthGlow", _halo);
        glow.Color = Palette.PlayerHealthLow;
        glow.Alpha = 0f;
        Place(glow.RectTransform, BarCentreX, _barSize + new Vector2(120f, 90f));

        var bar = LookWidgets.Bar(root, "PlayerHealthBar", Palette.PlayerHealth);
        Place(bar.Track.RectTransform, BarCentreX, _barSize);
        bar.Trail.FillAmount = 0f;
        var text = LookWidgets.Label(bar.Track.Transform, "HealthText", "0/0", TypeScale.Number(TypeScale.SmallSize));
        text.RectTransform.Fill();

        var warning = glow.SceneObject.AddComponent<TweenComponent>();
        warning.Build = component =>
        {
            var image = component.SceneObject.GetComponent<Image>()!;
            return image.TweenAlpha(1f, PulseSeconds).WithEase(Ease.InOutSine).WithLoops(-1, LoopMode.BackAndForth);
        };

        var view = bar.Track.SceneObject.AddComponent<PlayerHealthBar>();
        view.fillImage = bar.Fill;
        view.gradient = Palette.PlayerHealthBar;
        view.textHint = text;
        view.lowHPAnim = warning;

        BuildDamageTaken(root);
    }

    /// <summary>The damage taken: a skull and "taken/maximum" in red, right of the bar.</summary>
    private static void BuildDamageTaken(RectTransform parent)
    {
        var taken = UiElements.CreateRect("DamageTaken", parent);
        Place(taken, BarCentreX + (_barSize.X * 0.5f) + 80f, new Vector2(140f, 48f));
        var skull = LookWidgets.Glyph(taken, "Skull", LookSprites.Skull);
        skull.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(20f, 0f), new Vector2(36f));
        var label = LookWidgets.Label(taken, "Text", PlayerHealthLabel.MainMenuText, TypeScale.Number(TypeScale.SmallSize * 0.85f).In(Palette.Damage), TextAlignment.MiddleLeft);
        label.RectTransform.Fill().OffsetMin = new Vector2(42f, 0f);

        var punch = label.SceneObject.AddComponent<TweenComponent>();
        punch.Build = static component => component.Transform.PunchScale(new Vector3(0.35f), PunchSeconds, vibrato: 0, elasticity: 0f);
        taken.SceneObject.AddComponent<PlayerHealthLabel>();
    }

    /// <summary>Centres <paramref name="rect"/> at <paramref name="centreX"/> from the left, on the row of the health.</summary>
    private static void Place(RectTransform rect, float centreX, Vector2 size) =>
        rect.Place(new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(centreX, -CentreFromTop), size);
}
