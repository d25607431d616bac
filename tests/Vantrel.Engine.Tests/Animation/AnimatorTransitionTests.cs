using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>An enemy's machine: idle, walking while "IsMoving", hurt on "Damaged" for 0.5 s, dead on "Died" from anywhere.</summary>
    private static Animator Enemy()
    {
        var controller = new AnimatorController("enemy")
            .AddTrigger("Damaged")
            .AddTrigger("Died")
            .AddBool("IsMoving")
            .AddFloat("HurtAmount");
        var idle = controller.AddState("Idle", 1f, loop: true);
        var walk = controller.AddState("Walk", 0.8f, loop: true);
        var hurt = controller.AddState("Hurt", 0.5f);
        var dead = controller.AddState("Dead", 1f);
        idle.TransitionTo(walk).WhenBool("IsMoving", true);
        walk.TransitionTo(idle).WhenBool("IsMoving", false);
        idle.TransitionTo(hurt).WhenSet("Damaged");
        walk.TransitionTo(hurt).WhenSet("Damaged");
        hurt.TransitionTo(idle).AfterExitTime();
        controller.AddAnyStateTransition(dead).WhenSet("Died").CanTransitionToSelf = false;
        return new Animator { Controller = controller };
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_the_state_returns_after_its_length()
    {
        var animator = Enemy();
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Idle"));

        animator.SetTrigger("Damaged");
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Hurt"));
        Assert.False(animator.IsTriggerSet(Animator.HashOf("Damaged")));

        animator.Advance(0.3f);
        Assert.True(animator.CurrentState.IsName("Hurt"));
        Assert.Equal(0.6f, animator.CurrentState.NormalizedTime, 4);
        animator.Advance(0.25f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }

    [Fact]
    public void A_trigger_no_transition_tests_stays_set_until_one_can_use_it()
    {
        var animator = Enemy();
        animator.Play("Hurt");

        animator.SetTrigger("Damaged");
        animator.Advance(0.1f);
        Assert.True(animator.IsTriggerSet(Animator.HashOf("Damaged")));

        animator.Advance(0.5f);
        Assert.True(animator.CurrentState.IsName("Idle"));
        animator.Advance(0.01f);
        Assert.True(animator.CurrentState.IsName("Hurt"));
    }

    [Fact]
    public void A_bool_holds_a_state_while_it_is_true()
    {
        var animator = Enemy();
        animator.SetBool("IsMoving", true);
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Walk"));

        animator.Advance(5f);
        Assert.True(animator.CurrentState.IsName("Walk"));
        Assert.Equal(0.25f, animator.CurrentState.Progress, 3);

        animator.SetBool("IsMoving", false);
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }

    [Fact]
    public void A_transition_from_any_state_wins_and_does_not_reenter_when_barred()
    {
        var animator = Enemy();
        animator.SetBool("IsMoving", true);
        animator.SetTrigger("Damaged");
        animator.SetTrigger("Died");
        animator.Advance(0.1f);
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Dead"));

        animator.SetTrigger("Died");
        animator.Advance(0.5f);
        Assert.True(animator.CurrentState.IsName("Dead"));
        Assert.Equal(0.6f, animator.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void Each_advance_fires_at_most_one_transition()
    {
        var controller = new AnimatorController("chain").AddBool("Go", true);
        var a = controller.AddState("A");
        var b = controller.AddState("B");
        var c = controller.AddState("C");
        a.TransitionTo(b).WhenSet("Go");
        b.TransitionTo(c).WhenSet("Go");
        var animator = new Animator { Controller = controller };

        animator.Advance(0f);
        Assert.True(animator.CurrentState.IsName("B"));
        animator.Advance(0f);
        Assert.True(animator.CurrentState.IsName("C"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData(AnimatorConditionMode.NotEquals, 2f, 2f, false)]
    public void Number_conditions_compare_floats_and_ints_with_their_threshold(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        foreach (var isInt in new[] { false, true })
        {
            if (isInt && value != MathF.Floor(value))
            {
                continue;
            }

            var controller = new AnimatorController("numbers");
            controller = isInt ? controller.AddInt("N") : controller.AddFloat("N");
            var from = controller.AddState("From");
            from.TransitionTo(controller.AddState("To")).When("N", mode, threshold);
            var animator = new Animator { Controller = controller };
            if (isInt)
            {
                animator.SetInt("N", (int)value);
            }
            else
            {
                animator.SetFloat("N", value);
            }

            animator.Advance(0.1f);

            Assert.Equal(moves, animator.CurrentState.IsName("To"));
        }
    }

    [Fact]
    public void Speeds_scale_the_time_a_state_takes()
    {
        var controller = new AnimatorController("speed");
        var slow = controller.AddState("Slow", 1f);
        slow.Speed = 2f;
        slow.TransitionTo(controller.AddState("Next")).AfterExitTime();
        var animator = new Animator { Controller = controller, Speed = 1.5f };

        animator.Advance(0.3f);
        Assert.True(animator.CurrentState.IsName("Slow"));
        animator.Advance(0.04f);
        Assert.True(animator.CurrentState.IsName("Next"));
    }

    [Fact]
    public void A_transition_without_conditions_or_exit_time_never_fires()
    {
        var controller = new AnimatorController("bare");
        controller.AddState("A").TransitionTo(controller.AddState("B"));
        var animator = new Animator { Controller = controller };

        animator.Advance(10f);

        Assert.True(animator.CurrentState.IsName("A"));
    }

    [Fact]
    public void Resetting_goes_back_to_the_default_state_and_parameter_values()
    {
        var animator = Enemy();
        animator.SetFloat("HurtAmount", 0.7f);
        animator.SetTrigger("Died");
        animator.Advance(0.1f);

        animator.ResetToDefault();

        Assert.False(animator.HasState);
        Assert.Equal(0f, animator.GetFloat("HurtAmount"));
        animator.Advance(0.1f);
        Assert.True(animator.CurrentState.IsName("Idle"));
    }
}
