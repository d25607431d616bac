/*
 * Checks which components the child, parent and ancestor lookups return, in what order, and how
 * inactive and destroyed ones are treated. The constructor builds one small tree of tagged
 * recorders for each test, and the tests compare tags or references. Branch b is inactive as a
 * whole, so it separates the default lookups from those that include inactive objects.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Objects;

public sealed class ComponentLookupTests : IDisposable
{
    private readonly HostFixture _fixture = new();
    private readonly RecordingComponent _root;
    private readonly RecordingComponent _a1;
    private readonly RecordingComponent _b;
    private readonly RecordingComponent _b1;

    // root
    //   a
    //     a1
    //   b (inactive)
    //     b1
    //   c
    public ComponentLookupTests()
    {
        _root = _fixture.AddRecorder("root");
        var a = _fixture.AddRecorder("a", _root.Transform);
        _a1 = _fixture.AddRecorder("a1", a.Transform);
        // Switching off b alone also makes b1 inactive in the hierarchy, though b1 itself is added
        // as active.
        _b = _fixture.AddRecorder("b", _root.Transform, active: false);
        _b1 = _fixture.AddRecorder("b1", _b.Transform);
        _fixture.AddRecorder("c", _root.Transform);
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(false, "root a a1 c")]
    [InlineData(true, "root a a1 b b1 c")]
    public void Components_in_children_come_in_hierarchy_order_and_inactive_ones_only_on_request(bool includeInactive, string expected)
    {
        var found = _root.SceneObject.GetComponentsInChildren<RecordingComponent>(includeInactive);

        Assert.Equal(expected, Tags(found));
    }

    [Fact]
    public void First_component_in_children_skips_an_inactive_subtree_unless_asked()
    {
        // The start object is inactive too, so even its own component is passed over by default.
        Assert.Null(_b.SceneObject.GetComponentInChildren<RecordingComponent>());
        Assert.Same(_b, _b.SceneObject.GetComponentInChildren<RecordingComponent>(includeInactive: true));
        Assert.Same(_root, _root.SceneObject.GetComponentInChildren<RecordingComponent>());
    }

    [Fact]
    public void Parent_lookup_starts_at_the_object_itself_and_ancestor_lookup_above_it()
    {
        Assert.Same(_a1, _a1.SceneObject.GetComponentInParent<RecordingComponent>());
        Assert.Equal("a", _a1.SceneObject.GetComponentInAncestors<RecordingComponent>()!.Tag);
        Assert.Null(_root.SceneObject.GetComponentInAncestors<RecordingComponent>());

        // An inactive object and its inactive parent are passed over unless asked for.
        Assert.Same(_root, _b1.SceneObject.GetComponentInParent<RecordingComponent>());
        Assert.Same(_b1, _b1.SceneObject.GetComponentInParent<RecordingComponent>(includeInactive: true));
    }

    [Fact]
    public void Destroyed_objects_and_components_are_absent_from_lookups_at_once()
    {
        _fixture.Host.StepFrames(1);

        // Destroys the object a, and a1 with it.
        _a1.SceneObject.Transform.Parent!.SceneObject.Destroy();
        // Destroys just the component: the root object lives on, so its children can still be
        // searched and b, b1 and c remain. No frame is stepped after this, so the lookups must
        // skip what is marked but not yet torn down.
        _root.Destroy();

        Assert.Equal("b b1 c", Tags(_root.SceneObject.GetComponentsInChildren<RecordingComponent>(includeInactive: true)));
        Assert.Null(_root.SceneObject.GetComponent<RecordingComponent>());
        Assert.Null(_a1.SceneObject.GetComponentInParent<RecordingComponent>());
        // Asking for inactive objects does not bring back destroyed components; b's sole ancestor
        // has lost its recorder.
        Assert.Null(_b.SceneObject.GetComponentInAncestors<RecordingComponent>(includeInactive: true));
    }

    private static string Tags(List<RecordingComponent> components) => string.Join(' ', components.Select(c => c.Tag));
}
