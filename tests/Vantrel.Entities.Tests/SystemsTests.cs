/*
 * Checks the group that runs its member systems in four passes: initialize, execute, cleanup and
 * tear down. Add sorts a member into a list for each pass it implements, and a group can itself be
 * a member, so a call on the root travels down the tree. The recording systems append to one
 * shared log, which shows the order across nested groups.
 */
using Vantrel.Entities.Tests.Fixtures;

namespace Vantrel.Entities.Tests;

public sealed class SystemsTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_member_stands_only_in_the_lists_of_the_passes_it_implements()
    {
        var group = new Systems().Add(new ExecuteOnlySystem("e", _log)).Add(new RecordingSystem("all", _log));

        Assert.Single(group.InitializeSystems);
        // Both members can execute, but only the recording one implements the other three passes.
        Assert.Equal(2, group.ExecuteSystems.Count);
        Assert.Single(group.CleanupSystems);
        Assert.Single(group.TearDownSystems);
    }

    [Fact]
    public void Each_pass_runs_members_in_order_and_recurses_into_nested_groups()
    {
        var inner = new Systems("inner").Add(new RecordingSystem("b", _log)).Add(new ExecuteOnlySystem("c", _log));
        // The inner group sits between a and d, so its members have to run there and not before or
        // after the outer ones.
        var outer = new Systems("outer").Add(new RecordingSystem("a", _log)).Add(inner).Add(new RecordingSystem("d", _log));

        outer.Initialize();
        outer.Execute();
        outer.Cleanup();
        outer.TearDown();

        // System c appears only under execute because it implements no other pass.
        Assert.Equal(
            [
                "a.initialize", "b.initialize", "d.initialize",
                "a.execute", "b.execute", "c.execute", "d.execute",
                "a.cleanup", "b.cleanup", "d.cleanup",
                "a.tearDown", "b.tearDown", "d.tearDown",
            ],
            _log);
        // A nested group stays a single member at its own place in the list; its systems aren't
        // copied into the outer lists.
        Assert.Same(inner, outer.InitializeSystems[1]);
        Assert.Same(inner, outer.TearDownSystems[1]);
    }

    [Fact]
    public void A_group_cannot_contain_itself()
    {
        var outer = new Systems("outer");
        var inner = new Systems("inner");
        outer.Add(inner);

        Assert.Throws<ArgumentException>(() => outer.Add(outer));
        // Refusing only a direct self-add wouldn't be enough: outer already holds inner, so this
        // would close a loop and a pass would never end.
        Assert.Throws<ArgumentException>(() => inner.Add(outer));
    }

    [Fact]
    public void Reactive_systems_are_deactivated_activated_and_cleared_through_nested_groups()
    {
        var context = TestWorld.CreateContext();
        var runs = 0;
        var system = DelegateReactiveSystem.Create(context, TestWorld.Matcher(TestWorld.Health).Added(), work: _ => runs++);
        // The reactive system lies two levels down, so each call on the root has to pass through
        // the nested group to reach it.
        var root = new Systems().Add(new Systems().Add(system));
        var entity = context.CreateEntity().WithHealth(1);

        root.ClearReactiveSystems();
        root.Execute();
        Assert.Equal(0, runs);

        root.DeactivateReactiveSystems();
        // Made while the system is inactive, so neither this run nor the one after activation may
        // deliver it.
        entity.ReplaceHealth(2);
        root.Execute();
        Assert.Equal(0, runs);

        root.ActivateReactiveSystems();
        entity.ReplaceHealth(3);
        root.Execute();
        Assert.Equal(1, runs);
    }

    [Theory]
    [InlineData("", "Systems")]
    [InlineData("Save System", "Save System")]
    public void Text_form_is_the_name_or_the_type(string name, string expected)
    {
        // An empty name falls back to the type name, while any other is printed unchanged, spaces
        // included.
        Assert.Equal(expected, new Systems(name).ToString());
    }
}
