/*
 * Checks the per-frame input that the immediate GUI reads. GuiInput is filled in two ways: Capture
 * copies an engine InputState, converting the pointer, filtering keys and adding key repeats by
 * time, while BeginFrame with PressKey, Type and SetPointer scripts it directly. Either way a
 * frame is opened before its events are added. The last two tests cover what happens afterwards,
 * when a reader consumes events or the next frame begins.
 */
using System.Numerics;
using Vantrel.Engine.DevGui;

namespace Vantrel.Engine.Tests.DevGui;

public class GuiInputTests
{
    [Fact]
    public void Capture_turns_the_pointer_y_down_and_keeps_the_engine_edges()
    {
        var engine = new InputState();
        engine.BeginFrame();
        // Pressed and released within one engine frame, so the final state is not held and only
        // the two edges tell of the click.
        engine.SetPointer(new Vector2(30f, 900f), held: true);
        engine.SetPointer(new Vector2(30f, 900f), held: false);
        var input = new GuiInput();

        input.Capture(engine, screenHeight: 960f, time: 1.0);

        // 960 - 900 = 60: the distance from the bottom becomes the distance from the top, and x is
        // unchanged.
        Assert.Equal(new Vector2(30f, 60f), input.Pointer);
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
        Assert.Equal(1.0, input.Time);
    }

    [Fact]
    public void Capture_reports_only_the_guis_keys_and_the_typed_characters()
    {
        var engine = new InputState();
        engine.BeginFrame();
        // A is held but is not among the keys the GUI listens to; its text arrives separately as a
        // typed character.
        engine.SetKey(Key.A, held: true);
        engine.SetKey(Key.Backspace, held: true);
        engine.AddTypedCharacter('a');
        var input = new GuiInput();

        input.Capture(engine, 100f, 0);

        Assert.Equal([Key.Backspace], input.PressedKeys);
        Assert.Equal(['a'], input.TypedCharacters);
    }

    // Times of the frames after Backspace went down at 0, and whether each frame sees a press.
    [Theory]
    [InlineData(new[] { 0.1, 0.3, 0.44 }, 0)]
    [InlineData(new[] { 0.2, 0.46 }, 1)]
    [InlineData(new[] { 0.46, 0.48, 0.51 }, 2)]
    [InlineData(new[] { 5.0, 5.01, 5.02 }, 1)]
    public void A_held_editing_key_repeats_after_a_delay_at_most_once_a_frame(double[] frames, int repeats)
    {
        var engine = new InputState();
        var input = new GuiInput();
        engine.BeginFrame();
        engine.SetKey(Key.Backspace, held: true);
        input.Capture(engine, 100f, 0);
        Assert.Equal([Key.Backspace], input.PressedKeys);

        // The initial press at time 0 was asserted above, so this counts repeats only.
        var seen = 0;
        foreach (var time in frames)
        {
            // The key is not set again, so it stays held and any further press comes from the time
            // given to Capture. No repeat has come by 0.44, but one has by 0.46; the frames at
            // 0.48 and 0.51 add one more between them. After a jump to 5.0 there is a single
            // repeat, so missed ones are not made up.
            engine.BeginFrame();
            input.Capture(engine, 100f, time);
            seen += input.PressedKeys.Count(k => k == Key.Backspace);
            Assert.True(input.PressedKeys.Count <= 1);
        }

        Assert.Equal(repeats, seen);
    }

    [Fact]
    public void Released_keys_and_keys_that_do_not_edit_never_repeat()
    {
        var engine = new InputState();
        var input = new GuiInput();
        engine.BeginFrame();
        // Enter is reported when pressed but does not edit, so even a full second of holding
        // brings no repeat.
        engine.SetKey(Key.Enter, held: true);
        input.Capture(engine, 100f, 0);
        engine.BeginFrame();
        input.Capture(engine, 100f, 1.0);
        Assert.Empty(input.PressedKeys);

        engine.BeginFrame();
        engine.SetKey(Key.Left, held: true);
        input.Capture(engine, 100f, 1.0);
        engine.BeginFrame();
        // Left does repeat while held; releasing it before time 2.0 cancels that, although the
        // delay has long passed.
        engine.SetKey(Key.Left, held: false);
        input.Capture(engine, 100f, 2.0);
        Assert.Empty(input.PressedKeys);
    }

    [Fact]
    public void Consumed_keys_and_characters_are_gone_for_later_readers()
    {
        var input = new GuiInput();
        input.BeginFrame(0);
        input.PressKey(Key.Grave);
        input.PressKey(Key.Left);
        input.PressKey(Key.Grave);
        input.Type("a`b`");

        // One call removes both presses of the key, which is why the second call returns false;
        // the Left press between them stays.
        Assert.True(input.ConsumeKey(Key.Grave));
        // Likewise removes both backticks, leaving "ab" from "a`b`".
        Assert.True(input.ConsumeTyped('`'));
        Assert.False(input.ConsumeKey(Key.Grave));

        Assert.Equal([Key.Left], input.PressedKeys);
        Assert.Equal("ab", new string(input.TypedCharacters.ToArray()));
    }

    [Fact]
    public void A_new_frame_clears_edges_keys_and_characters_and_keeps_the_pointer()
    {
        var input = new GuiInput();
        input.BeginFrame(0);
        // Going from not held to held also sets the pressed edge, which the next frame must clear
        // while the held state remains.
        input.SetPointer(new Vector2(5f, 6f), held: true);
        input.PressKey(Key.Tab);
        input.Type("x");
        input.Scroll = 2f;

        input.BeginFrame(1);

        Assert.False(input.PointerPressed);
        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(5f, 6f), input.Pointer);
        Assert.Empty(input.PressedKeys);
        Assert.Empty(input.TypedCharacters);
        Assert.Equal(0f, input.Scroll);
    }
}
