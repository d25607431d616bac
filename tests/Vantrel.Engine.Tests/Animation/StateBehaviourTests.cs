/*
 * Checks the hooks that an AnimatorStateBehaviour receives from its Animator. Behaviours are given
 * to a node or to the whole graph as factories, and the animator creates its own instances from
 * them. The small behaviours declared first either write to a shared log, count entries, throw, or
 * change a parameter, and the tests read those traces after driving the animator with Advance,
 * JumpTo, ResetMachine or a new Graph.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Engine.Tests.Animation;

public class StateBehaviourTests
{
    /// <summary>
    /// Writes each hook it overrides to the shared list with its tag, so one list shows the order
    /// across several behaviours. The machine hooks are included so that a call to a state's
    /// behaviour would show up as an unexpected line.
    /// </summary>
    private sealed class Recorder(string tag, List<string> log) : AnimatorStateBehaviour
    {
        public override void OnActivated(Animator animator) => log.Add($"{tag} enabled");

        public override void OnEnter(Animator animator, StateSnapshot state) => log.Add($"{tag} enter {state.Name}");

        public override void OnExit(Animator animator, StateSnapshot state) => log.Add($"{tag} exit {state.Name}");

        public override void OnMachineEnter(Animator animator) => log.Add($"{tag} machine enter");

        public override void OnMachineExit(Animator animator) => log.Add($"{tag} machine exit");
    }

    private sealed class Counter : AnimatorStateBehaviour
    {
        public int Entered { get; private set; }

        public override void OnEnter(Animator animator, StateSnapshot state) => Entered++;
    }

    private sealed class Thrower : AnimatorStateBehaviour
    {
        public override void OnEnter(Animator animator, StateSnapshot state) => throw new InvalidOperationException("broken behaviour");
    }

    /// <summary>
    /// The hash is taken in OnActivated and used in OnEnter, so it depends on activation coming
    /// before the first state is entered.
    /// </summary>
    private sealed class SetsOnEnter(string parameter) : AnimatorStateBehaviour
    {
        private int _hash;

        public override void OnActivated(Animator animator) => _hash = Animator.HashOf(parameter);

        public override void OnEnter(Animator animator, StateSnapshot state) => animator.WriteInt(_hash, animator.ReadInt(_hash) + 1);
    }

    /// <summary>
    /// Activation goes through the nodes in the order they were added and then the graph's own
    /// behaviour. On each entry or exit the state's behaviour runs before the graph's, and the old
    /// state is left before the new one is entered. ResetMachine leaves the current state first and
    /// the machine last.
    /// </summary>
    [Fact]
    public void Hooks_run_in_lifecycle_order_and_state_behaviours_hear_only_their_state()
    {
        var log = new List<string>();
        var controller = new AnimatorGraph("c").AddTrigger("Go");
        var idle = controller.AddNode("Idle").AddBehaviour(() => new Recorder("idle", log));
        var attack = controller.AddNode("Attack", 0.5f).AddBehaviour(() => new Recorder("attack", log));
        controller.AddBehaviour(() => new Recorder("machine", log));
        idle.LinkTo(attack).WhenSet("Go");
        var animator = new Animator { Graph = controller };
        var entered = new List<string?>();
        animator.StateEntered += (_, state) => entered.Add(state.Name);

        animator.Advance(0.1f);
        animator.FireTrigger("Go");
        animator.Advance(0.1f);
        animator.ResetMachine();

        Assert.Equal(
            [
                "idle enabled", "attack enabled", "machine enabled",
                "machine machine enter",
                "idle enter Idle", "machine enter Idle",
                "idle exit Idle", "machine exit Idle",
                "attack enter Attack", "machine enter Attack",
                "attack exit Attack", "machine exit Attack",
                "machine machine exit",
            ],
            log);
        // The event follows entries only, so the exit caused by ResetMachine adds nothing.
        Assert.Equal(["Idle", "Attack"], entered);
    }

    [Fact]
    public void Every_animator_gets_its_own_behaviours()
    {
        var controller = new AnimatorGraph("shared");
        var counters = new List<Counter>();
        // The factory notes each instance it makes, so the length of the list shows how many
        // behaviours were created for the two animators.
        controller.AddNode("Only").AddBehaviour(() =>
        {
            var counter = new Counter();
            counters.Add(counter);
            return counter;
        });

        var first = new Animator { Graph = controller };
        var second = new Animator { Graph = controller };
        first.Advance(0f);
        // Jumping to the state that is already current enters it again, which takes the first
        // animator's count to 2 while the second stays at 1.
        first.JumpTo("Only");
        second.Advance(0f);

        Assert.Equal(2, counters.Count);
        Assert.Equal([2, 1], counters.Select(c => c.Entered));
    }

    [Fact]
    public void A_behaviour_can_set_parameters_of_its_animator_from_a_hash_taken_when_enabled()
    {
        var controller = new AnimatorGraph("c").AddInt("Visits");
        controller.AddNode("A").AddBehaviour(() => new SetsOnEnter("Visits"));
        var animator = new Animator { Graph = controller };

        animator.Advance(0f);
        animator.JumpTo("A");

        // One visit comes from the first Advance and one from the jump, each adding 1 to the int's
        // starting value of 0.
        Assert.Equal(2, animator.ReadInt("Visits"));
    }

    [Fact]
    public void A_throwing_behaviour_is_logged_and_the_state_is_still_entered()
    {
        var controller = new AnimatorGraph("c");
        var counter = new Counter();
        // Thrower is attached before the counter, so a count of 1 shows that the exception did not
        // keep later behaviours from running. Returning one shared counter works here because only
        // one animator uses the graph.
        controller.AddNode("A").AddBehaviour(() => new Thrower()).AddBehaviour(() => counter);
        var animator = new Animator { Graph = controller };
        using var capture = Log.Capture();

        animator.Advance(0f);

        Assert.True(animator.CurrentState.IsName("A"));
        Assert.Equal(1, counter.Entered);
        Assert.Equal("broken behaviour", Assert.Single(capture.Entries).Exception?.Message);
    }

    [Fact]
    public void Replacing_the_controller_stops_the_old_machine_first()
    {
        var log = new List<string>();
        var first = new AnimatorGraph("first");
        first.AddNode("Old").AddBehaviour(() => new Recorder("old", log));
        var second = new AnimatorGraph("second");
        second.AddNode("New");
        var animator = new Animator { Graph = first };
        animator.Advance(0f);

        animator.Graph = second;
        animator.Advance(0f);

        // The old state gets its exit hook although no link led out of it. There are no machine
        // lines because the recorder sits on a node, not on the graph.
        Assert.Equal(["old enabled", "old enter Old", "old exit Old"], log);
        Assert.True(animator.CurrentState.IsName("New"));
    }
}
