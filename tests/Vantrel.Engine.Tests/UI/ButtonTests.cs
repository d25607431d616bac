/*
 * Checks button state, tint, scale and clicks, and the event type that carries click listeners.
 * Most button tests set the host's pointer and step frames, so input passes through the whole
 * loop. The one-frame tap instead feeds its own input state straight to the event system, because
 * it needs a press and a release inside a single frame. The last two tests use a bare event
 * without any scene.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// Each state has its own colour, so a tint identifies its state. The final argument is the
    /// fade duration; at zero the tint reaches its target in the frame the state changes, which
    /// lets the tint test compare exact colours after single steps.
    /// </summary>
    private static readonly ButtonColors _colors = new(
        Color.White, new Color(0.9f, 0.9f, 0.9f), new Color(0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.2f, 0.5f), 0f);

    [Fact]
    public void Tint_follows_hover_press_release_and_disable()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        button.Colors = _colors;
        var image = button.SceneObject.GetComponent<Image>()!;
        var center = UiGeometry.ScreenCenter(button.SceneObject.RectTransform!);
        var input = ui.Host.Input;
        var seen = new List<(ButtonState, Color)>();
        void Step()
        {
            ui.Host.StepFrames(1);
            seen.Add((button.State, image.TransitionTint));
        }

        input.PointerPosition = new Vector2(500f, 10f);
        Step();
        input.PointerPosition = center;
        Step();
        input.PointerHeld = true;
        Step();
        input.PointerHeld = false;
        Step();
        // The pointer is still over the button here, so the expected Disabled state shows that
        // disabling outranks hovering.
        button.Interactable = false;
        Step();

        Assert.Equal(
            [
                (ButtonState.Normal, _colors.Normal),
                (ButtonState.Hovered, _colors.Hovered),
                (ButtonState.Pressed, _colors.Pressed),
                (ButtonState.Hovered, _colors.Hovered),
                (ButtonState.Disabled, _colors.Disabled),
            ],
            seen);
    }

    [Fact]
    public void A_tap_that_begins_and_ends_within_one_frame_clicks_once()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        var clicks = UiScene.CountClicks(button);
        ui.Host.StepFrames(1);
        var center = UiGeometry.ScreenCenter(button.SceneObject.RectTransform!);
        var input = new InputState();

        // BeginFrame opens a new input frame, and both pointer calls then fall inside it, so the
        // press exists only as a change within the frame; its final held value is false.
        input.BeginFrame();
        input.SetPointer(center, held: true);
        input.SetPointer(center, held: false);
        ui.Events.Process(input);
        // A second frame with nothing pressed must not repeat the click. The pointer has not left
        // the button, so the state settles on Hovered.
        input.BeginFrame();
        input.SetPointer(center, held: false);
        ui.Events.Process(input);

        Assert.Equal(1, clicks());
        Assert.Equal(ButtonState.Hovered, button.State);
    }

    [Fact]
    public void Tint_fades_over_the_fade_duration_in_unscaled_time()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        button.Colors = _colors with { FadeDuration = 0.1f };
        var image = button.SceneObject.GetComponent<Image>()!;
        ui.Host.Clock.TimeScale = 0f; // a paused game still animates its buttons
        ui.Host.StepFrames(1);
        button.Interactable = false;

        ui.Host.StepFrames(1);
        var partway = image.TransitionTint.R;
        ui.Host.StepSeconds(0.5);

        // Red fades from 1 to 0.2. The range leaves out both ends, so it fails if the tint has not
        // moved or has jumped straight to the end. The half second stepped above is five times the
        // fade, enough to finish it.
        Assert.InRange(partway, 0.25f, 0.95f);
        Assert.Equal(_colors.Disabled.R, image.TransitionTint.R, 2);
    }

    [Fact]
    public void Pressed_button_is_drawn_smaller_and_springs_back()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        button.Colors = _colors;
        ui.Host.Input.PointerPosition = UiGeometry.ScreenCenter(button.SceneObject.RectTransform!);
        ui.Host.Input.PointerHeld = true;
        ui.Host.StepFrames(2);
        Assert.Equal(button.PressedScale, button.VisualScale);

        ui.Host.Input.PointerHeld = false;
        // One frame after release is enough for the scale to be exactly 1 again.
        ui.Host.StepFrames(1);
        Assert.Equal(1f, button.VisualScale);
    }

    [Fact]
    public void Submit_acts_like_a_click_only_when_interactable()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        var clicks = UiScene.CountClicks(button);

        button.Submit();
        button.Interactable = false;
        button.Submit();

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Remove_all_drops_code_listeners_and_keeps_persistent_ones()
    {
        var onClick = new UiEvent();
        var calls = new List<string>();
        // A named function, because removal needs an equal delegate; a second lambda with the same
        // body would not match the first.
        void Added() => calls.Add("added");
        onClick.AddPersistentListener(() => calls.Add("persistent"));
        onClick.AddListener(Added);
        onClick.AddListener(() => calls.Add("other"));

        onClick.RemoveListener(Added);
        onClick.Invoke();
        onClick.RemoveAllListeners();
        onClick.Invoke();

        // The first invoke calls the persistent listener and then the remaining added one; the
        // second finds just the persistent one, which ListenerCount still includes.
        Assert.Equal(["persistent", "other", "persistent"], calls);
        Assert.Equal(1, onClick.ListenerCount);
    }

    [Fact]
    public void Listener_may_remove_itself_while_the_event_runs()
    {
        var onClick = new UiEvent();
        var calls = 0;
        // Declared before it is assigned so that the lambda can capture the variable and remove
        // itself.
        Action? once = null;
        once = () =>
        {
            calls++;
            onClick.RemoveListener(once!);
        };
        onClick.AddListener(once);
        onClick.AddListener(() => calls += 10);

        onClick.Invoke();
        onClick.Invoke();

        // The first invoke adds 1 and 10, the second just 10. If removal during the run made the
        // loop skip the next listener, the total would be 11.
        Assert.Equal(21, calls);
    }
}
