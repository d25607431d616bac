using System.Numerics;
using Vantrel.Common;
using Vantrel.Content.Audio;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

public static partial class LookWidgets
{
    /// <summary>The size of the large buttons of menus and panels (Play, Continue).</summary>
    public static readonly Vector2 LargeButtonSize = new(560f, 170f);

    /// <summary>The size of a square icon button (pause, close) until placed.</summary>
    public static readonly Vector2 IconButtonSize = new(120f, 120f);

    /// <summary>How far a pressed button shrinks (a fraction of its size).</summary>
    public const float PressedScale = 0.94f;

    /// <summary>A primary button (Play, Spin, Buy): orange face, dark bold caption.</summary>
    public static Button PrimaryButton(Transform parent, string name, string caption) => StyledButton(parent, name, caption, ButtonStyle.Primary);

    /// <summary>A secondary button (Reroll, Skip, Continue): blue face, white bold caption.</summary>
    public static Button SecondaryButton(Transform parent, string name, string caption) => StyledButton(parent, name, caption, ButtonStyle.Secondary);

    /// <summary>
    /// A button in <paramref name="style"/>, <see cref="LargeButtonSize"/> until placed: the face image
    /// on the button's own object (the pointer target, tinted by hover and press), a child "Caption"
    /// label over the raised part of the face, and a <see cref="StyledButtonView"/> that shows the
    /// disabled look while the button's <see cref="Button.Interactable"/> is cleared. The button
    /// shrinks a little while pressed.
    /// </summary>
    public static Button StyledButton(Transform parent, string name, string caption, ButtonStyle style)
    {
        var (button, view) = ButtonFace(parent, name, style, LargeButtonSize);
        var label = Label(button.Transform, "Caption", caption, TypeScale.Heading.In(style.Caption));
        OnRaisedFace(label.RectTransform, 16f);
        view.Caption = label;
        view.Style = style;
        return button;
    }

    /// <summary>
    /// A square button in <paramref name="style"/> showing <paramref name="icon"/> (a child "Icon"
    /// image that does not catch the pointer) instead of a caption, <see cref="IconButtonSize"/> until placed.
    /// </summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, ButtonStyle style)
    {
        ArgumentNullException.ThrowIfNull(icon);
        var (button, view) = ButtonFace(parent, name, style, IconButtonSize);
        OnRaisedFace(Glyph(button.Transform, "Icon", icon).RectTransform, 30f);
        view.Style = style;
        return button;
    }

    /// <summary>The caption label a styled button was built with.</summary>
    public static Label CaptionOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.SceneObject.GetComponent<StyledButtonView>()?.Caption
            ?? throw new InvalidOperationException($"The button '{button.Name}' was not built with a caption.");
    }

    private static (Button Button, StyledButtonView View) ButtonFace(Transform parent, string name, ButtonStyle style, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(style);
        var face = SpriteImage(name, parent, style.Face);
        face.RectTransform.SizeDelta = size;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = PressedScale;
        button.Colors = style.Tints;
        var view = face.SceneObject.AddComponent<StyledButtonView>();
        view.Button = button;
        view.Face = face;
        var sound = face.SceneObject.AddComponent<SoundPlayer>();
        sound.sounds = [GameSounds.ButtonClick];
        button.OnClick.AddListener(() => sound.Play(oneShot: true));
        return (button, view);
    }

    /// <summary>The sound a styled button plays when clicked (a click, unless the screen gave it another).</summary>
    public static SoundPlayer SoundOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.SceneObject.GetComponent<SoundPlayer>()
            ?? throw new InvalidOperationException($"The button '{button.Name}' was not built with a sound.");
    }

    /// <summary>Stretches a button's content over the raised part of its face, above the darker lip along the bottom.</summary>
    private static void OnRaisedFace(RectTransform content, float inset)
    {
        content.Fill();
        content.OffsetMin = new Vector2(inset, inset - 2f);
        content.OffsetMax = new Vector2(-inset, -inset + 12f);
    }
}
