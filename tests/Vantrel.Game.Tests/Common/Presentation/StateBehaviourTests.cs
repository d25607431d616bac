/*
 * Tests behaviours attached to an animator state that write parameters or fire triggers when the
 * state is entered or left. Animated builds a graph with the states "Other" and "Idle" and lets
 * each test add its behaviour to "Idle". The tests then jump between the two states and read the
 * parameters back. Entering "Idle" again requires leaving it first, so repeated draws alternate
 * the jumps.
 */
using Vantrel.Common;
using Vantrel.Common.StateBehaviours;
using Vantrel.Engine;
using Vantrel.Engine.Animation;

namespace Vantrel.Game.Tests.Presentation;

public sealed class StateBehaviourTests
{
    [Theory]
    [InlineData(StateAction.Enter, 7, 7)]
    [InlineData(StateAction.Exit, 0, 7)]
    public void An_int_is_set_on_the_moment_chosen(StateAction when, int afterEntry, int afterExit)
    {
        using var scene = new PresentationScene();
        var animator = Animated(scene, idle => idle.AddBehaviour(() => new SetInt { propertyName = "Pick", value = 7, when = when }));

        animator.JumpTo("Idle");
        Assert.Equal(afterEntry, animator.ReadInt("Pick"));
        // Clearing the value separates the two moments: with Enter it stays 0 after leaving, and
        // with Exit it becomes 7 only then.
        animator.WriteInt("Pick", 0);
        animator.JumpTo("Other");
        Assert.Equal(when == StateAction.Exit ? afterExit : 0, animator.ReadInt("Pick"));
    }

    [Fact]
    public void A_random_int_without_repeats_never_draws_the_previous_value_twice_in_a_row()
    {
        using var scene = new PresentationScene();
        // Both bounds can be drawn, so the expected picks are 1, 2 and 3.
        var animator = Animated(scene, idle => idle.AddBehaviour(() => new SetRandomInt { propertyName = "Pick", min = 1, max = 3, dontRepeat = true }));
        var picks = new List<int>();

        for (var i = 0; i < 60; i++)
        {
            animator.JumpTo("Idle");
            picks.Add(animator.ReadInt("Pick"));
            animator.JumpTo("Other");
        }

        Assert.All(picks, p => Assert.InRange(p, 1, 3));
        Assert.Equal([1, 2, 3], picks.Distinct().Order());
        // Zipping the list with itself shifted by one pairs each pick with the next: 1, 3, 2 gives
        // (1, 3) and (3, 2).
        Assert.All(picks.Zip(picks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void A_random_int_without_repeats_over_one_value_sets_that_value_each_time()
    {
        using var scene = new PresentationScene();
        // With min equal to max there is no different value to pick, so avoiding repeats must give
        // way.
        var animator = Animated(scene, idle => idle.AddBehaviour(() => new SetRandomInt { propertyName = "Pick", min = 4, max = 4, dontRepeat = true }));

        animator.JumpTo("Idle");
        animator.JumpTo("Other");
        // The second entry is the one that matters, because only then is there a previous value to
        // repeat.
        animator.JumpTo("Idle");

        Assert.Equal(4, animator.ReadInt("Pick"));
    }

    [Fact]
    public void A_rounded_random_float_is_a_whole_number_between_the_truncated_bounds_both_included()
    {
        using var scene = new PresentationScene();
        // The bounds 1.7 and 3.9 truncate to 1 and 3, so rounding gives 1, 2 or 3 and never 4.
        var animator = Animated(scene, idle => idle.AddBehaviour(() => new SetRandomFloat { propertyName = "Blend", min = 1.7f, max = 3.9f, roundToInt = true }));
        var values = new HashSet<float>();

        for (var i = 0; i < 60; i++)
        {
            animator.JumpTo("Idle");
            values.Add(animator.ReadFloat("Blend"));
            animator.JumpTo("Other");
        }

        Assert.Equal([1f, 2f, 3f], values.Order());
    }

    [Fact]
    public void A_weighted_draw_with_a_cooldown_sets_the_default_until_the_cooldown_after_a_draw_has_passed()
    {
        using var scene = new PresentationScene();
        // "idle" has weight 0 and cannot be drawn, so each real draw gives 1, distinct from the
        // default 0.
        var weights = new WeightedRandomConfig { weights = [new() { name = "idle", weight = 0 }, new() { name = "wave", weight = 1 }] };
        var animator = Animated(scene, idle => idle.AddBehaviour(() => new SetRandomWeightedFloatWithCooldown { propertyName = "Blend", weights = weights, defaultValue = 0f, cooldown = 2f }));

        animator.JumpTo("Idle");
        Assert.Equal(1f, animator.ReadFloat("Blend"));
        animator.JumpTo("Other");
        // Only 1 s of the 2 s cooldown has passed, so the next entry writes the default.
        scene.Host.StepSeconds(1);
        animator.JumpTo("Idle");
        Assert.Equal(0f, animator.ReadFloat("Blend"));
        animator.JumpTo("Other");
        // This is 2.1 s after the first draw but only 1.1 s after the second entry, so writing the
        // default must not restart the cooldown.
        scene.Host.StepSeconds(1.1);
        animator.JumpTo("Idle");
        Assert.Equal(1f, animator.ReadFloat("Blend"));
    }

    [Fact]
    public void A_trigger_is_fired_on_entering_the_state()
    {
        using var scene = new PresentationScene();
        var animator = Animated(scene, idle => idle.AddBehaviour(() => new FireTriggerOnEnter { triggerName = "Wave" }));

        // Entering the other state first shows that the trigger comes from "Idle" and is not
        // pending from the start.
        animator.JumpTo("Other");
        Assert.False(animator.IsTriggerPending(Animator.HashOf("Wave")));
        animator.JumpTo("Idle");

        Assert.True(animator.IsTriggerPending(Animator.HashOf("Wave")));
    }

    /// <summary>An animator in the scene whose graph has the states "Other" (the default) and "Idle", and the parameters the behaviours set.</summary>
    private static Animator Animated(PresentationScene scene, Action<AnimatorNode> addToIdle)
    {
        var graph = new AnimatorGraph("Character").AddInt("Pick").AddFloat("Blend").AddTrigger("Wave");
        graph.AddNode("Other");
        addToIdle(graph.AddNode("Idle"));
        var animator = scene.Scene.CreateObject("Character").AddComponent<Animator>();
        // The animator is disabled before it gets its graph; the tests change state themselves
        // through JumpTo.
        animator.Enabled = false;
        animator.Graph = graph;
        return animator;
    }
}
