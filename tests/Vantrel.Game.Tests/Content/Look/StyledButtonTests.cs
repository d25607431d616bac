/*
 * Checks the buttons that LookWidgets builds in a small LookScene: their sprite, tint, caption
 * colour, scale and click count when pressed, disabled, put in an inert group or restyled. Each
 * test builds its own scene and reads the clicks through the function that CountClicks returns.
 * Values seen halfway through a test are kept in locals, because later steps change the button
 * again before the asserts run.
 */
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Look;

public sealed class StyledButtonTests
{
    public static TheoryData<string> Styles => ["Primary", "Secondary"];

    [Theory]
    [MemberData(nameof(Styles))]
    public void Built_button_is_clicked_through_hit_testing_and_shows_its_press(string styleName)
    {
        using var ui = new LookScene();
        var style = StyleNamed(styleName);
        var button = LookWidgets.StyledButton(ui.Root, "Button", "Go", style);
        button.SceneObject.RectTransform!.CentreAt(1300f, LookWidgets.LargeButtonSize);
        var clicks = LookScene.CountClicks(button);
        var face = button.SceneObject.GetComponent<Image>()!;

        ui.Hold(button.SceneObject.RectTransform!, frames: 20);
        // State, scale and tint are read while the pointer is still down; after the release and
        // half a second the scale must be back at exactly 1.
        var pressedState = button.State;
        var pressedScale = button.VisualScale;
        var pressedTint = face.TransitionTint;
        ui.Release();
        ui.Host.StepSeconds(0.5);

        Assert.Equal(ButtonState.Pressed, pressedState);
        Assert.Equal(LookWidgets.PressedScale, pressedScale, 3);
        Assert.Equal(style.Tints.Pressed.R, pressedTint.R, 2);
        Assert.Equal(1, clicks());
        Assert.Equal(1f, button.VisualScale);
        Assert.Same(style.Face, face.Sprite);
        Assert.Equal(style.Caption, LookWidgets.CaptionOf(button).Color);
    }

    [Theory]
    [MemberData(nameof(Styles))]
    public void Disabled_button_refuses_clicks_wears_the_disabled_look_and_recovers(string styleName)
    {
        using var ui = new LookScene();
        var style = StyleNamed(styleName);
        var button = LookWidgets.StyledButton(ui.Root, "Button", "Go", style);
        var clicks = LookScene.CountClicks(button);
        var face = button.SceneObject.GetComponent<Image>()!;
        var caption = LookWidgets.CaptionOf(button);
        ui.Host.StepFrames(1);

        button.Interactable = false;
        // Both clicks fall while the button is disabled, so the count read next must be 0, and the
        // one click after it is enabled again brings the total to 1.
        ui.Host.Click(button);
        ui.Host.Click(button);
        var disabledClicks = clicks();
        var disabledFace = face.Sprite;
        var disabledCaption = caption.Color;
        var disabledTint = face.TransitionTint;

        button.Interactable = true;
        ui.Host.StepFrames(1);
        ui.Host.Click(button);

        Assert.Equal(0, disabledClicks);
        Assert.Same(style.DisabledFace, disabledFace);
        Assert.Equal(Palette.DisabledCaption, disabledCaption);
        Assert.Equal(Color.White, disabledTint); // the grey face shows its own colours, not a darkened face
        Assert.Same(style.Face, face.Sprite);
        Assert.Equal(style.Caption, caption.Color);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Button_in_an_inert_group_refuses_clicks_but_keeps_its_colours()
    {
        using var ui = new LookScene();
        var window = UiElements.CreateRect("Window", ui.Root).Fill();
        // The group sits on the button's parent and the button's own Interactable is left alone,
        // which is why the click is refused while the view still shows the enabled look.
        var group = window.SceneObject.AddComponent<CanvasGroup>();
        var button = LookWidgets.PrimaryButton(window, "Play", "Play");
        var clicks = LookScene.CountClicks(button);
        ui.Host.StepFrames(1);

        group.Interactable = false;
        ui.Host.Click(button);

        Assert.Equal(0, clicks());
        Assert.True(button.SceneObject.GetComponent<StyledButtonView>()!.ShowsEnabled);
        Assert.Same(LookSprites.PrimaryButton, button.SceneObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Changing_the_style_of_a_disabled_button_shows_the_new_styles_disabled_look_at_once()
    {
        using var ui = new LookScene();
        var button = LookWidgets.PrimaryButton(ui.Root, "Button", "Go");
        var view = button.SceneObject.GetComponent<StyledButtonView>()!;
        button.Interactable = false;
        ui.Host.StepFrames(1);

        var style = ButtonStyle.Secondary with { DisabledFace = LookSprites.Pill, DisabledCaption = Palette.MutedText };
        // No frame is stepped after this assignment, so sprite, caption colour and tints must all
        // be in place when it returns.
        view.Style = style;

        Assert.Same(LookSprites.Pill, button.SceneObject.GetComponent<Image>()!.Sprite);
        Assert.Equal(Palette.MutedText, LookWidgets.CaptionOf(button).Color);
        Assert.Equal(style.Tints, button.Colors);
    }

    /// <summary>
    /// Any name but "Primary" gives the secondary style, so a new entry in Styles needs its own
    /// case here or it tests Secondary again.
    /// </summary>
    private static ButtonStyle StyleNamed(string name) => name == "Primary" ? ButtonStyle.Primary : ButtonStyle.Secondary;
}
