/*
 * Checks that the move and scale shortcuts on a transform reach their end values and leave its
 * other values alone. The move cases come from a table pairing a tween-starting function with the
 * local position it must end at, and one theory runs them all on a fresh child. The child has an
 * offset parent, so mixing up world and local space would show in the result.
 */
using System.Numerics;
using Vantrel.Engine.Tests.Support;
using Vantrel.Tweening;

namespace Vantrel.Engine.Tests.Tweens;

public sealed class TransformShortcutTests : IDisposable
{
    private readonly HostFixture _fixture = new(0.1);

    public void Dispose() => _fixture.Dispose();

    // The child starts at local (1, 2, 3) under a parent at (10, 0, 0), so world and local values differ.
    public static TheoryData<string, Func<Transform, Tween>, Vector3> Moves => new()
    {
        { "world", t => t.TweenPosition(new Vector3(20f, 21f, 22f), 0.35f), new Vector3(10f, 21f, 22f) },
        { "world x", t => t.TweenPositionX(15f, 0.35f), new Vector3(5f, 2f, 3f) },
        { "world y", t => t.TweenPositionY(7f, 0.35f), new Vector3(1f, 7f, 3f) },
        { "local", t => t.TweenLocalPosition(new Vector3(4f, 5f, 6f), 0.35f), new Vector3(4f, 5f, 6f) },
        { "local x", t => t.TweenLocalPositionX(9f, 0.35f), new Vector3(9f, 2f, 3f) },
        { "local y", t => t.TweenLocalPositionY(9f, 0.35f), new Vector3(1f, 9f, 3f) },
        { "local z", t => t.TweenLocalPositionZ(9f, 0.35f), new Vector3(1f, 2f, 9f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Move_shortcuts_land_on_their_end_and_leave_the_other_axes_alone(string name, Func<Transform, Tween> start, Vector3 expectedLocal)
    {
        var child = Child();
        var tween = start(child);

        // Two frames are 0.2 s of a 0.35 s tween, so it must still be on its way. Two more make
        // 0.4 s, past the end, which shows that the last step lands on the end value instead of
        // overshooting. World x 15, for example, ends at local 15 - 10 = 5.
        _fixture.Host.StepFrames(2);
        Assert.NotEqual(expectedLocal, child.LocalPosition);
        _fixture.Host.StepFrames(2);

        // Exact equality, with the case name in the message to tell which table row failed.
        Assert.True(expectedLocal == child.LocalPosition, $"{name}: expected {expectedLocal}, got {child.LocalPosition}");
        Assert.Same(child, tween.Target);
        Assert.Equal(Vector3.One, child.LocalScale);
    }

    [Fact]
    public void Scale_shortcuts_drive_the_local_scale_only()
    {
        var child = Child();
        child.TweenScale(3f, 0.35f);
        var grown = _fixture.Scene.CreateObject("grown").Transform;
        grown.LocalScale = new Vector3(2f, 4f, 1f);
        // Runs from 0 up to the scale held at the call, so (2, 4, 1) is the end here. That is why
        // the first frame must already differ from it and the last must match it again.
        grown.TweenScaleFrom(0f, 0.35f);

        _fixture.Host.StepFrames(1);
        Assert.NotEqual(new Vector3(2f, 4f, 1f), grown.LocalScale);
        _fixture.Host.StepFrames(3);

        Assert.Equal(new Vector3(3f), child.LocalScale);
        Assert.Equal(new Vector3(1f, 2f, 3f), child.LocalPosition);
        Assert.Equal(new Vector3(2f, 4f, 1f), grown.LocalScale);
    }

    private Transform Child()
    {
        var parent = _fixture.Scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = _fixture.Scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        return child;
    }
}
