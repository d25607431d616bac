using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

public static partial class LookWidgets
{
    /// <summary>The size of the large buttons of menus and panels (Play, Continue).</summary>
    public static readonly Vector2 LargeButtonSize = new(560f, 170f);

    /// <summary>How far a pressed button shrinks (a fraction of its size).</summary>
    public const float PressedScale = 0.94f;

    /// <summary>A primary button (Play, Spin, Buy): orange face, dark bold caption.</summary>
    public static Button PrimaryButton(Transform parent, string name, string caption) => StyledButton(parent, name, caption, ButtonStyle.Primary);

    /// <summary>A secondary button (Reroll, Skip, Continue): blue face, white bold caption.</summary>
    public static Button SecondaryButton(Transform parent, string name, string caption) => StyledButton(parent, name, caption, ButtonStyle.Secondary);

    /// <summary>
    /// A button in <paramref name="style"/>, <see cref="LargeButtonSize"/> until placed: the face image
    /// on the button's own object (the pointer target, tinted by hover and press), a child "Caption"
    /// label stretched over it, and a <see cref="StyledButtonView"/> that shows the disabled look while
    /// the button's <see cref="Button.Interactable"/> is cleared. The button shrinks a little while pressed.
    /// </summary>
    public static Button StyledButton(Transform parent, string name, string caption, ButtonStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        var face = SpriteImage(name, parent, style.Face);
        face.RectTransform.SizeDelta = LargeButtonSize;
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = PressedScale;
        button.Colors = style.Tints;

        var label = Label(face.Transform, "Caption", caption, TypeScale.Heading.In(style.Caption));
        var rect = label.RectTransform.Fill();

        // The caption sits on the raised face, above the darker lip along the bottom.
        rect.OffsetMin = new Vector2(16f, 14f);
        rect.OffsetMax = new Vector2(-16f, -4f);

        var view = face.SceneObject.AddComponent<StyledButtonView>();
        view.Button = button;
        view.Face = face;
        view.Caption = label;
        view.Style = style;
        return button;
    }

    /// <summary>The caption label a styled button was built with.</summary>
    public static Label CaptionOf(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button.SceneObject.GetComponent<StyledButtonView>()?.Caption
            ?? throw new InvalidOperationException($"The button '{button.Name}' was not built as a styled button.");
    }
}
