using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Audio;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Effects;

/// <summary>
/// The templates of the numbers that pop up over the world, handed out by the "WorldUI" pool (whose
/// canvas is in world units and drawn over the HUD): each is a rect authored in reference pixels and
/// scaled down to the world, holding one outlined bold label.
/// </summary>
public static class PopupTemplates
{
    /// <summary>The name under which the damage number is registered.</summary>
    public const string DamagePopupName = "DamagePopup";

    /// <summary>World units per reference pixel: the main camera's scale, so a popup reads at its type size.</summary>
    private const float PixelsToWorld = 1f / 135f;

    public static Template DamagePopup { get; } = new(DamagePopupName, BuildDamagePopup);

    /// <summary>Every template above, for the template registry.</summary>
    public static IReadOnlyList<Template> All { get; } = [DamagePopup];

    private static SceneObject BuildDamagePopup()
    {
        var root = SceneObject.CreateWithRect(DamagePopupName);
        var rect = root.RectTransform!;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(240f, 90f);
        root.Transform.LocalScale = new Vector3(PixelsToWorld, PixelsToWorld, 1f);
        var label = LookWidgets.Label(root.Transform, "Text", "0", TypeScale.DamagePopup);
        label.RectTransform.Fill();

        // A hit thumps as its number pops up.
        var thump = root.AddComponent<SoundPlayer>();
        thump.sounds = [GameSounds.HitThump];
        thump.playOnStart = true;
        return root;
    }
}
