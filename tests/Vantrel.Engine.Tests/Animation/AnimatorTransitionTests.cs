/*
 * Checks how an Animator moves through an AnimatorGraph: each test builds a graph, assigns it to a
 * new animator, writes parameters or fires triggers, and then calls Advance with a chosen number
 * of seconds. Nothing moves until Advance runs, so assertions about the current state follow a
 * call to it. Several tests share the machine built by Enemy, while the others build small graphs
 * that isolate one rule. Timing checks rely on the step that takes a link adding no time to the
 * state it enters.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>An enemy's machine: idle, walking while "IsMoving", hurt on "Damaged" for 0.5 s, dead on "Died" from anywhere.</summary>
    private static Animator Enemy()
    {
        var controller = new AnimatorGraph("enemy")
            .AddTrigger("Damaged")
            .AddTrigger("Died")
            .AddBool("IsMoving")
            .AddFloat("HurtAmount");
        // Idle is added first and no start state is named, yet the tests find the animator in Idle
        // after its first step, so the order of these calls matters.
        var idle = controller.AddNode("Idle", 1f, loop: true);
        var walk = controller.AddNode("Walk", 0.8f, loop: true);
        var hurt = controller.AddNode("Hurt", 0.5f);
        var dead = controller.AddNode("Dead", 1f);
        idle.LinkTo(walk).WhenBool("IsMoving", true);
        walk.LinkTo(idle).WhenBool("IsMoving", false);
        idle.LinkTo(hurt).WhenSet("Damaged");
        walk.LinkTo(hurt).WhenSet("Damaged");
        // Hurt has no condition to leave on, only its own 0.5 s length, and it does not test
        // "Damaged" while it plays.
        hurt.LinkTo(idle).AfterPlayed();
        // Without the bar on re-entry, a second "Died" would restart Dead from its beginning.
        controller.AddLinkFromAny(dead).WhenSet("Died").MayReenter = false;
        return new Animator { Graph = controller };
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_the_state_returns_after_its_length()
    {
        var animator = Enemy();
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Idle"));

        animator.FireTrigger("Damaged");
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Hurt"));
        Assert.False(animator.IsTriggerPending(Animator.HashOf("Damaged")));

        animator.Advance(0.3f);
        Assert.True(animator.CurrentState.IsName("Hurt"));
        // The 0.1 s step that entered Hurt is not counted, so Played is 0.3 / 0.5 = 0.6. The next
        // 0.25 s brings the total to 0.55 s, past the length, and the state returns to Idle.
        Assert.Equal(0.6f, animator.CurrentState.Played, 4);
        animator.Advance(0.25f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }

    /// <summary>
    /// Firing only marks the trigger as pending, and it is used up by a link that tests it. Hurt
    /// has no such link, so "Damaged" outlasts the state.
    /// </summary>
    [Fact]
    public void A_trigger_no_transition_tests_stays_set_until_one_can_use_it()
    {
        var animator = Enemy();
        animator.JumpTo("Hurt");

        animator.FireTrigger("Damaged");
        animator.Advance(0.1f);
        Assert.True(animator.IsTriggerPending(Animator.HashOf("Damaged")));

        animator.Advance(0.5f);
        Assert.True(animator.CurrentState.IsName("Idle"));
        // The previous step used its one transition to reach Idle, so the waiting trigger needs
        // another step, however short, to lead back to Hurt.
        animator.Advance(0.01f);
        Assert.True(animator.CurrentState.IsName("Hurt"));
    }

    [Fact]
    public void A_bool_holds_a_state_while_it_is_true()
    {
        var animator = Enemy();
        animator.WriteBool("IsMoving", true);
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Walk"));

        animator.Advance(5f);
        Assert.True(animator.CurrentState.IsName("Walk"));
        // 5 s over a length of 0.8 s is 6.25 plays, and Progress keeps only the fraction of the
        // current loop, 0.25.
        Assert.Equal(0.25f, animator.CurrentState.Progress, 3);

        animator.WriteBool("IsMoving", false);
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }

    /// <summary>
    /// Three links could fire from Idle here: to Walk, to Hurt and to Dead. The link from any state
    /// must be preferred over the state's own links.
    /// </summary>
    [Fact]
    public void A_transition_from_any_state_wins_and_does_not_reenter_when_barred()
    {
        var animator = Enemy();
        animator.WriteBool("IsMoving", true);
        animator.FireTrigger("Damaged");
        animator.FireTrigger("Died");
        animator.Advance(0.1f);
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Dead"));

        animator.FireTrigger("Died");
        animator.Advance(0.5f);
        Assert.True(animator.CurrentState.IsName("Dead"));
        // Dead is entered in the first step, then gains 0.1 s and 0.5 s of its 1 s length.
        // Re-entry on the second "Died" would have put Played back to 0.
        Assert.Equal(0.6f, animator.CurrentState.Played, 4);
    }

    [Fact]
    public void Each_advance_fires_at_most_one_transition()
    {
        // "Go" is a bool that starts true, and unlike a trigger it is not used up by the link that
        // tests it. Both links therefore stay open, and only the limit of one transition per step
        // keeps B from being skipped.
        var controller = new AnimatorGraph("chain").AddBool("Go", true);
        var a = controller.AddNode("A");
        var b = controller.AddNode("B");
        var c = controller.AddNode("C");
        a.LinkTo(b).WhenSet("Go");
        b.LinkTo(c).WhenSet("Go");
        var animator = new Animator { Graph = controller };

        // A step of zero seconds still enters the start state A and tests its links, so the first
        // call already ends in B.
        animator.Advance(0f);
        Assert.True(animator.CurrentState.IsName("B"));
        animator.Advance(0f);
        Assert.True(animator.CurrentState.IsName("C"));
    }

    [Theory]
    [InlineData(ConditionTest.Above, 0.5f, 0.6f, true)]
    [InlineData(ConditionTest.Above, 0.5f, 0.5f, false)]
    [InlineData(ConditionTest.Below, 0.5f, 0.4f, true)]
    [InlineData(ConditionTest.Below, 0.5f, 0.5f, false)]
    [InlineData(ConditionTest.EqualTo, 2f, 2f, true)]
    [InlineData(ConditionTest.NotEqualTo, 2f, 2f, false)]
    public void Number_conditions_compare_floats_and_ints_with_their_threshold(ConditionTest mode, float threshold, float value, bool moves)
    {
        foreach (var isInt in new[] { false, true })
        {
            // Fractional values cannot be written as an int without changing them, so those rows
            // run for the float only; the rows with 2 run for both kinds.
            if (isInt && value != MathF.Floor(value))
            {
                continue;
            }

            var controller = new AnimatorGraph("numbers");
            controller = isInt ? controller.AddInt("N") : controller.AddFloat("N");
            var from = controller.AddNode("From");
            from.LinkTo(controller.AddNode("To")).When("N", mode, threshold);
            var animator = new Animator { Graph = controller };
            if (isInt)
            {
                animator.WriteInt("N", (int)value);
            }
            else
            {
                animator.WriteFloat("N", value);
            }

            animator.Advance(0.1f);

            Assert.Equal(moves, animator.CurrentState.IsName("To"));
        }
    }

    /// <summary>
    /// The two speeds multiply: 2 × 1.5 = 3. After 0.3 s the state has played 0.9 of its 1 s, and
    /// after 0.34 s it has played 1.02, which lets the link fire.
    /// </summary>
    [Fact]
    public void Speeds_scale_the_time_a_state_takes()
    {
        var controller = new AnimatorGraph("speed");
        var slow = controller.AddNode("Slow", 1f);
        slow.Speed = 2f;
        slow.LinkTo(controller.AddNode("Next")).AfterPlayed();
        var animator = new Animator { Graph = controller, Speed = 1.5f };

        animator.Advance(0.3f);
        Assert.True(animator.CurrentState.IsName("Slow"));
        animator.Advance(0.04f);
        Assert.True(animator.CurrentState.IsName("Next"));
    }

    /// <summary>
    /// A link with nothing to test counts as closed, not as open at once, so even 10 s leaves the
    /// animator in A.
    /// </summary>
    [Fact]
    public void A_transition_without_conditions_or_exit_time_never_fires()
    {
        var controller = new AnimatorGraph("bare");
        controller.AddNode("A").LinkTo(controller.AddNode("B"));
        var animator = new Animator { Graph = controller };

        animator.Advance(10f);

        Assert.True(animator.CurrentState.IsName("A"));
    }

    [Fact]
    public void Resetting_goes_back_to_the_default_state_and_parameter_values()
    {
        var animator = Enemy();
        animator.WriteFloat("HurtAmount", 0.7f);
        animator.FireTrigger("Died");
        animator.Advance(0.1f);

        // After the reset there is no current state until the next Advance enters the start state
        // again.
        animator.ResetMachine();

        Assert.False(animator.HasState);
        Assert.Equal(0f, animator.ReadFloat("HurtAmount"));
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }
}
