/*
 * Checks calls scheduled by method name: when they fire, what cancels them, and which names and
 * intervals are refused. The tests attach a Counter to an object in the fixture's scene, schedule
 * one of its methods, advance the host by whole frames and then read the counters or the log. A
 * frame here is 0.1 s of game time, so the expected counts follow from delay, interval and frames
 * stepped. Scheduling has no visible effect until the host is stepped.
 */
using Vantrel.Engine.Tests.Support;
using Vantrel.Tweening;

namespace Vantrel.Engine.Tests.Messaging;

public sealed class DelayedInvocationTests : IDisposable
{
    /// <summary>
    /// Frame length in seconds; the counts and frame numbers expected below are worked out from it.
    /// </summary>
    private readonly HostFixture _fixture = new(0.1);

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Repeating_invocation_goes_on_while_the_object_is_inactive_and_stops_when_cancelled_by_name()
    {
        var counter = _fixture.Scene.CreateObject("counter").AddComponent<Counter>();
        counter.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.2f);
        // Its 10 s delay outlasts the one second stepped here, so it is still pending at the end
        // and shows that cancelling one name leaves the other.
        counter.Invoke(nameof(Counter.Other), 10f);

        counter.SceneObject.SetActive(false);
        // Five frames reach 0.5 s, and calls fall due at 0.1, 0.3 and 0.5, which gives the three
        // ticks although the object is inactive.
        _fixture.Host.StepFrames(5);
        Assert.Equal(3, counter.Ticks);

        counter.CancelInvoke(nameof(Counter.Tick));
        _fixture.Host.StepFrames(5);

        Assert.Equal(3, counter.Ticks);
        Assert.False(counter.IsInvoking(nameof(Counter.Tick)));
        Assert.True(counter.IsInvoking(nameof(Counter.Other)));
    }

    [Fact]
    public void Cancelling_the_pending_work_of_a_tree_reaches_inactive_descendants_and_leaves_other_objects_alone()
    {
        var root = _fixture.Scene.CreateObject("root");
        var child = _fixture.Scene.CreateObject("child", root.Transform);
        child.SetActive(false);
        var inChild = child.AddComponent<Counter>();
        var other = _fixture.Scene.CreateObject("other").AddComponent<Counter>();
        inChild.Invoke(nameof(Counter.Tick), 0.2f);
        other.Invoke(nameof(Counter.Tick), 0.2f);
        var childMove = child.Transform.TweenLocalPositionX(1f, 0.2f);
        // The target ties this timer to a component, which is how cancelling the tree can find it;
        // without a target it would have no link to root.
        var componentCall = _fixture.Runtime.Tweens.CallAfter(0.2f, inChild.Tick).WithTarget(inChild);
        var otherMove = other.Transform.TweenLocalPositionX(1f, 0.2f);

        // Called on the root, while the work belongs to its inactive child: a named call, a tween
        // and a targeted timer.
        _fixture.Runtime.CancelPendingWork(root);
        _fixture.Host.StepFrames(5);

        Assert.Equal((0, 1), (inChild.Ticks, other.Ticks));
        Assert.Equal((false, false, true), (childMove.IsActive, componentCall.IsActive, otherMove.IsComplete));
        Assert.Equal(0f, child.Transform.LocalPosition.X);
    }

    /// <summary>
    /// With 0.1 s frames a delay of 0.15 is passed at 0.2, so on frame 2, and 0.3 must land on
    /// frame 3 without rounding pushing it to 4. A zero delay still waits for the next frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 1)]
    [InlineData(0.15f, 2)]
    [InlineData(0.3f, 3)]
    public void A_single_invocation_runs_once_on_the_first_frame_its_scaled_delay_has_passed(float delay, int frame)
    {
        var counter = _fixture.Scene.CreateObject("counter").AddComponent<Counter>();
        var start = _fixture.Runtime.Clock.FrameCount;
        counter.Invoke(nameof(Counter.Tick), delay);

        _fixture.Host.StepFrames(6);

        Assert.Equal(1, counter.Ticks);
        Assert.Equal(start + frame, counter.LastTickFrame);
    }

    [Fact]
    public void A_short_interval_catches_up_within_a_frame_and_private_methods_can_be_invoked()
    {
        var counter = _fixture.Scene.CreateObject("counter").AddComponent<Counter>();
        // The name is a literal because nameof cannot reach a private member of the nested class.
        counter.InvokeRepeating("PrivateTick", 0f, 0.025f);

        _fixture.Host.StepFrames(2);

        // Due at 0, 0.025, ... 0.2: nine calls in 0.2 s of game time.
        Assert.Equal(9, counter.PrivateTicks);
    }

    [Fact]
    public void Unknown_method_names_and_bad_intervals_are_refused()
    {
        var counter = _fixture.Scene.CreateObject("counter").AddComponent<Counter>();

        var unknown = Assert.Throws<ArgumentException>(() => counter.Invoke("Missing", 1f));
        Assert.Contains("Missing", unknown.Message);
        // The method exists, but it takes a parameter, so it is refused just as a missing one is.
        Assert.Throws<ArgumentException>(() => counter.Invoke(nameof(Counter.WithArgument), 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => counter.InvokeRepeating(nameof(Counter.Tick), 0f, 0f));
    }

    [Theory]
    [InlineData(nameof(Counter.Throw))]
    [InlineData(nameof(Counter.ThrowWithResult))]
    public void Invocations_end_with_the_component_and_an_exception_is_logged(string methodName)
    {
        using var capture = Log.Capture();
        var counter = _fixture.Scene.CreateObject("counter").AddComponent<Counter>();
        // Calls fall due at 0 and 0.15, both inside the first two frames. The second error shows
        // that a throw does not end the repetition; the call due at 0.3 is dropped because the
        // component is destroyed first.
        counter.InvokeRepeating(methodName, 0f, 0.15f);
        _fixture.Host.StepFrames(2);
        counter.Destroy();
        _fixture.Host.StepFrames(3);

        var errors = capture.Sink.OfLevel(LogLevel.Error);
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.IsType<InvalidOperationException>(e.Exception));
        Assert.Equal(0, _fixture.Runtime.Invoker.Count);
    }

    private sealed class Counter : SceneComponent
    {
        public int Ticks { get; private set; }

        public int LastTickFrame { get; private set; }

        public int PrivateTicks { get; private set; }

        public void Tick()
        {
            Ticks++;
            // Lets a test check the frame of the call as well as the number of calls.
            LastTickFrame = Clock.FrameCount;
        }

        public void Other()
        {
        }

        public void WithArgument(int value) => Ticks += value;

        public void Throw() => throw new InvalidOperationException("invoked and failed");

        // A method with a result is called through reflection rather than a delegate.
        public bool ThrowWithResult() => throw new InvalidOperationException("invoked and failed");

        private void PrivateTick() => PrivateTicks++;
    }
}
