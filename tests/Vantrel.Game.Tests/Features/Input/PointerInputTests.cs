/*
 * Checks how pointer movement becomes tracked positions, swipes, drags and joystick directions.
 * The tracking tests set the host's input and step frames; the detector tests call methods such as
 * Step and Drag directly with their own positions and times, then read the entities left in the
 * input context. Gesture distances scale with the screen density, so Booted takes the density a
 * test needs. The touch-change event of SwipeDetectorContinuous is static and is cleared between
 * games.
 */
using System.Numerics;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Input;

[Collection(BootedGameCollection.Name)]
public sealed class PointerInputTests
{
    [Fact]
    public void The_tracked_pointer_follows_the_mouse_and_a_press_starts_with_no_movement()
    {
        using var game = Booted(dpi: 96);
        var pointer = game.Contexts.input.screenInputEntity!;
        Assert.Equal(8, pointer.inputQueue.value.Length);

        game.Host.Input.PointerPosition = new Vector2(10f, 20f);
        game.Host.StepFrames(1);
        game.Host.Input.PointerPosition = new Vector2(30f, 25f);
        game.Host.StepFrames(1);
        Assert.Equal((new Vector3(30f, 25f, 0f), new Vector3(10f, 20f, 0f)), (pointer.position.value, pointer.previousPosition.value));

        // The pointer moves 20 px in the very frame of the press; the previous position is set to
        // the new one, so this jump does not count as movement of the press.
        game.Host.Input.PointerPosition = new Vector2(50f, 25f);
        game.Host.Input.PointerHeld = true;
        game.Host.StepFrames(1);
        Assert.True(pointer.isPressed);
        Assert.Equal(pointer.position.value, pointer.previousPosition.value);

        game.Host.Input.PointerHeld = false;
        game.Host.StepFrames(1);
        Assert.False(pointer.isPressed);
    }

    [Fact]
    public void The_history_takes_a_sample_every_queue_time_newest_first()
    {
        using var game = Booted(dpi: 96);
        var pointer = game.Contexts.input.screenInputEntity!;
        for (var x = 1; x <= 4; x++)
        {
            game.Host.Input.PointerPosition = new Vector2(x * 100f, 0f);
            // Each pass of 0.05 s is expected to add one sample, so the four positions fill the
            // front of the queue; the tolerance of 0.06 s on the timestamp allows for one such
            // interval.
            game.Host.StepSeconds(0.05);
        }

        var samples = pointer.inputQueue.value;
        Assert.Equal([400f, 300f, 200f, 100f], samples.Take(4).Select(s => s.X));
        Assert.Equal(game.Host.Clock.Time, pointer.inputQueue.timestamp, 0.06f);
    }

    [Fact]
    public void While_paused_the_tracked_pointer_keeps_its_last_values()
    {
        using var game = Booted(dpi: 96);
        var pointer = game.Contexts.input.screenInputEntity!;
        game.Host.Input.PointerPosition = new Vector2(10f, 10f);
        game.Host.StepFrames(1);

        game.Contexts.game.isPaused = true;
        game.Host.Input.PointerPosition = new Vector2(90f, 90f);
        game.Host.Input.PointerHeld = true;
        game.Host.StepFrames(2);

        Assert.Equal(new Vector3(10f, 10f, 0f), pointer.position.value);
        Assert.False(pointer.isPressed);
    }

    /// <summary>
    /// The least distance lies between 119 and 121 px at 400 dpi; the last case goes far enough but
    /// takes longer than the swipe time. The direction is a speed in pixels per second, 121 / 0.1 =
    /// 1210, and the swipe fires while the pointer is still down.
    /// </summary>
    [Theory]
    [InlineData(121f, 0.1f, true)]
    [InlineData(119f, 0.1f, false)]
    [InlineData(130f, 0.31f, false)]
    public void The_swipe_from_the_press_point_fires_beyond_the_least_distance_within_the_swipe_time(float distance, float at, bool fires)
    {
        using var game = Booted(dpi: 400);
        var detector = game.Host.FindComponent<SwipeDetector>();

        detector.Step(new Vector2(100f, 100f), pressed: true, released: false, now: 0f);
        detector.Step(new Vector2(100f + distance, 100f), pressed: false, released: false, now: at);

        var swipes = Swipes(game);
        Assert.Equal(fires ? 1 : 0, swipes.Length);
        if (fires)
        {
            Assert.Equal(new Vector2(distance / at, 0f), swipes[0].swipe.direction);
        }
    }

    [Fact]
    public void A_swipe_with_no_time_gone_by_is_not_made()
    {
        using var game = Booted(dpi: 400);
        var detector = game.Host.FindComponent<SwipeDetector>();

        // Both steps carry the same time, so distance / time would divide by zero; the touch stays
        // open without a swipe.
        detector.Step(new Vector2(0f, 0f), pressed: true, released: false, now: 2f);
        detector.Step(new Vector2(500f, 0f), pressed: false, released: false, now: 2f);

        Assert.Empty(Swipes(game));
        Assert.True(detector.IsTouching);
    }

    /// <summary>
    /// The length grows linearly between 120 px and 400 px at this density: (260 - 120) / (400 -
    /// 120) = 0.5, and 900 px is held at 1.
    /// </summary>
    [Theory]
    [InlineData(260f, 0.5f)]
    [InlineData(400f, 1f)]
    [InlineData(900f, 1f)]
    public void A_release_far_enough_from_the_oldest_sample_is_a_swipe_scaled_between_the_distances(float distance, float length)
    {
        using var game = Booted(dpi: 400);
        var detector = game.Host.FindComponent<SwipeDetectorContinuous>();

        detector.Step(new Vector2(0f, 0f), pressed: true, released: false, now: 1f);
        detector.Step(new Vector2(0f, distance / 2f), pressed: false, released: false, now: 1.1f);
        detector.Step(new Vector2(0f, distance), pressed: false, released: true, now: 1.2f);

        Assert.Equal(new Vector2(0f, length), Assert.Single(Swipes(game)).swipe.direction);
        Assert.False(detector.IsTouching);
    }

    [Fact]
    public void Samples_older_than_the_swipe_time_leave_the_window_and_a_short_way_is_no_swipe()
    {
        using var game = Booted(dpi: 400);
        var detector = game.Host.FindComponent<SwipeDetectorContinuous>();
        var changes = new List<bool>();
        SwipeDetectorContinuous.onInputStateChanged += changes.Add;

        // Press and release in one step count as a press only, so the touch stays open until the
        // later release and the event fires just twice.
        detector.Step(new Vector2(0f, 0f), pressed: true, released: true, now: 0f);
        Assert.True(detector.IsTouching);
        for (var i = 1; i <= 10; i++)
        {
            detector.Step(new Vector2(i * 30f, 0f), pressed: false, released: false, now: i * 0.1f);
        }

        // The window holds the last 0.3 s, so the oldest sample is at 210 px and the release at 300 is 90 px away.
        detector.Step(new Vector2(300f, 0f), pressed: false, released: true, now: 1.05f);

        Assert.Empty(Swipes(game));
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_reset_between_games_drops_the_listeners_of_the_touch_changes()
    {
        var changes = new List<bool>();
        using (var first = Booted(dpi: 96))
        {
            // The handler is added while the first game lives and is not removed by hand; a
            // leftover listener would record the touch made in the second game.
            SwipeDetectorContinuous.onInputStateChanged += changes.Add;
        }

        using var game = Booted(dpi: 96);
        game.Host.FindComponent<SwipeDetectorContinuous>().Step(Vector2.Zero, pressed: true, released: false, now: 0f);

        Assert.Empty(changes);
    }

    /// <summary>
    /// A density of 0 falls back to 72 dpi, which turns (72, -36) px into (1, -0.5) inches.
    /// </summary>
    [Fact]
    public void On_a_screen_reporting_no_density_a_drag_of_72_pixels_is_one_inch()
    {
        using var game = Booted(dpi: 0);
        var detector = game.CoreScene.CreateObject("DragArea").AddComponent<DragInputDetector>();
        detector.Init(game.Contexts);

        detector.Dragged(new Vector2(72f, -36f));

        var drag = Assert.Single(game.Contexts.input.GetEntities(), e => e.hasDragInput);
        Assert.Equal(new Vector2(1f, -0.5f), drag.dragInput.value);
    }

    /// <summary>
    /// Full deflection is half an inch away: 160 px at 320 dpi, so 80 px gives 0.5 and 200 px is
    /// held at 1; at 50 dpi it is 25 px, so 12.5 px gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(320f, 80f, 0.5f)]
    [InlineData(320f, 200f, 1f)]
    [InlineData(50f, 12.5f, 0.5f)]
    public void The_joystick_deflects_to_full_at_its_size_on_the_reported_density(float dpi, float distance, float length)
    {
        using var game = Booted(dpi: dpi);
        var joystick = Joystick(game);

        joystick.PointerDown(new Vector2(100f, 100f));
        joystick.Drag(new Vector2(100f + distance, 100f), dpi);

        Assert.Equal(length, game.Contexts.input.directionInput.value.X, 4);
        Assert.Equal(new Vector2(100f, 100f), joystick.ReferencePosition);
    }

    [Fact]
    public void The_joystick_centre_follows_a_pointer_beyond_its_drag_size_and_the_release_removes_the_direction()
    {
        using var game = Booted(dpi: 320);
        var joystick = Joystick(game);
        // A drag with no press before it is ignored, so no direction appears.
        joystick.Drag(new Vector2(5f, 5f), 320f);
        Assert.False(game.Contexts.input.hasDirectionInput);

        joystick.PointerDown(new Vector2(0f, 0f));
        joystick.Drag(new Vector2(0f, 300f), 320f);

        // The centre trails at most 0.75 inch behind, 240 px at 320 dpi, so a pointer at 300 px
        // pulls it to 300 - 240 = 60.
        Assert.Equal(new Vector2(0f, 60f), joystick.ReferencePosition);
        Assert.Equal(new Vector2(0f, 1f), game.Contexts.input.directionInput.value);
        joystick.PointerUp();
        Assert.False(game.Contexts.input.hasDirectionInput);
    }

    private static DirectionInputDetector Joystick(BootedGame game)
    {
        var joystick = game.CoreScene.CreateObject("Joystick").AddComponent<DirectionInputDetector>();
        joystick.Init(game.Contexts, game.CoreContainer.Resolve<InputConfig>());
        return joystick;
    }

    private static InputEntity[] Swipes(BootedGame game) => [.. game.Contexts.input.GetEntities().Where(e => e.hasSwipe)];

    /// <summary>
    /// The density goes in through the host callback ahead of the boot frames, so the game starts
    /// up with it already in place.
    /// </summary>
    private static BootedGame Booted(float dpi)
    {
        var game = new BootedGame(host => host.Backend.Dpi = dpi);
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        return game;
    }
}
