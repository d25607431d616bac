/*
 * Checks the animator's typed parameters on a bare Animator, without a scene or frames. Names and
 * their hashes must reach the same values; wrong use of a parameter only logs a warning, while a
 * clash of names in the graph throws as it is built.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    /// <summary>
    /// The hashes lie above int.MaxValue, so the unchecked casts keep their bits and give negative
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("", unchecked((int)0x811c9dc5))]
    [InlineData("a", unchecked((int)0xe40c292c))]
    [InlineData("foobar", unchecked((int)0xbf9cf968))]
    public void Name_hashes_are_stable_fnv1a_values(string name, int expected)
    {
        Assert.Equal(expected, Animator.HashOf(name));
    }

    [Fact]
    public void Values_are_the_same_by_name_and_by_hash()
    {
        var animator = new Animator
        {
            Graph = new AnimatorGraph("p").AddBool("B").AddInt("I", 3).AddFloat("F", 0.5f).AddTrigger("T"),
        };

        Assert.Equal(3, animator.ReadInt("I"));
        Assert.Equal(0.5f, animator.ReadFloat(Animator.HashOf("F")));
        animator.WriteBool(Animator.HashOf("B"), true);
        // 16777217 is 2^24 + 1, the first whole number a float cannot hold; kept as a float it
        // would come back as 16777216.
        animator.WriteInt("I", 16777217);
        animator.FireTrigger(Animator.HashOf("T"));

        Assert.True(animator.ReadBool("B"));
        Assert.Equal(16777217, animator.ReadInt(Animator.HashOf("I")));
        Assert.True(animator.IsTriggerPending(Animator.HashOf("T")));
        animator.ClearTrigger("T");
        Assert.False(animator.IsTriggerPending(Animator.HashOf("T")));
    }

    [Fact]
    public void A_missing_or_mistyped_parameter_is_ignored_with_one_warning_each()
    {
        var animator = new Animator { Graph = new AnimatorGraph("p").AddBool("B") };
        // The capture starts before the writes so that their warnings land in it.
        using var capture = Log.Capture();

        animator.WriteFloat("Missing", 1f);
        animator.WriteFloat("Missing", 2f);
        animator.WriteFloat("B", 1f);

        Assert.Equal(0f, animator.ReadFloat("Missing"));
        Assert.False(animator.ReadBool("B"));
        // One warning is for Missing, whose second write and later read add none, and one for
        // writing a float to the bool B.
        Assert.Equal(2, capture.Entries.Count);
        Assert.All(capture.Entries, e => Assert.Equal(LogLevel.Warning, e.Level));
    }

    [Fact]
    public void A_controller_refuses_two_parameters_or_states_of_one_name()
    {
        var controller = new AnimatorGraph("c").AddBool("X");
        controller.AddNode("S");

        // X is already a bool, so names must be unique across parameter types and not just within
        // one.
        Assert.Throws<ArgumentException>(() => controller.AddFloat("X"));
        Assert.Throws<ArgumentException>(() => controller.AddNode("S"));
    }
}
