/*
 * Checks how many fixed 0.02 s physics steps a frame runs and what the clock reads during and
 * after them. Most tests set the clock up, let StartCounter attach a StepCounter and run one
 * frame, then step further frames and read what the counter collected. That starting frame uses up
 * time too, and what it leaves over below one step carries into the frames being measured.
 */
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Runtime;

public sealed class PhysicsStepTests
{
    /// <summary>
    /// Four frames of 0.01 s make 0.04 s, so two steps. With 0.05 s frames the starting frame
    /// leaves 0.01 s over, and 0.01 + 4 × 0.05 = 0.21 s holds ten.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1f, 5, 0)]
    [InlineData(0.02, 1f, 5, 5)]
    [InlineData(0.01, 1f, 4, 2)]
    [InlineData(1.0 / 60.0, 1f, 6, 5)]
    [InlineData(0.05, 1f, 4, 10)]
    [InlineData(0.1, 1f, 1, 5)]
    [InlineData(0.02, 0f, 10, 0)]
    [InlineData(0.02, 0.5f, 4, 2)]
    [InlineData(0.02, 2f, 3, 6)]
    public void Fixed_steps_follow_scaled_time(double frameDelta, float timeScale, int frames, int expectedSteps)
    {
        using var fixture = new HostFixture(frameDelta);
        // Set ahead of StartCounter, so that the starting frame runs at this scale too.
        fixture.Runtime.Clock.TimeScale = timeScale;
        var counter = StartCounter(fixture);

        fixture.Host.StepFrames(frames);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Theory]
    [InlineData(0.25, 8, 8)]
    [InlineData(1.0, 8, 8)]
    [InlineData(0.25, 3, 3)]
    public void A_long_frame_runs_at_most_the_cap_and_drops_the_rest(double frameDelta, int cap, int expectedSteps)
    {
        using var fixture = new HostFixture(0.02);
        fixture.Runtime.Clock.MaxPhysicsStepsPerFrame = cap;
        var counter = StartCounter(fixture);
        // StepFrames adds the fixture's own 0.02 s, so the next frame lasts frameDelta in full.
        // Even 0.25 s holds twelve steps, more than either cap.
        fixture.Host.Backend.AdvanceClock(frameDelta - 0.02);

        fixture.Host.StepFrames(1);
        Assert.Equal(expectedSteps, counter.Steps);

        // The dropped time is not caught up later: a normal frame afterwards runs one step.
        fixture.Host.StepFrames(1);
        Assert.Equal(expectedSteps + 1, counter.Steps);
    }

    [Fact]
    public void During_a_step_the_clock_reads_the_step_time_and_the_fixed_delta()
    {
        using var fixture = new HostFixture(0.05);
        var counter = StartCounter(fixture);
        var startTime = fixture.Runtime.Clock.FixedTime;

        fixture.Host.StepFrames(2);

        // 0.01 s were left over before; 0.11 s make five steps, the last at the frame clock's time.
        Assert.Equal([0.02f, 0.04f, 0.06f, 0.08f, 0.1f], counter.StepTimes.Select(t => t - startTime), new ToleranceComparer(1e-5f));
        Assert.All(counter.StepDeltas, d => Assert.Equal(0.02f, d));
        var clock = fixture.Runtime.Clock;
        // After the frame the clock is back on frame time, and fixed time trails it by at most one
        // step.
        Assert.Equal(0.05f, clock.DeltaTime, 5);
        Assert.InRange(clock.Time - clock.FixedTime, 0f, 0.02f);
    }

    [Fact]
    public void Frame_delta_is_capped_so_a_stall_is_not_replayed()
    {
        using var fixture = new HostFixture(0.02);
        fixture.Host.Backend.AdvanceClock(5.0);

        fixture.Host.StepFrames(1);

        var clock = fixture.Runtime.Clock;
        // Only the frame delta is capped; real time keeps the full 5 + 0.02 s.
        Assert.Equal((float)clock.MaximumDeltaTime, clock.UnscaledDeltaTime, 5);
        Assert.Equal(5.02, clock.RealtimeSinceStartup, 6);
    }

    /// <summary>A step counter that has started (it misses the steps of the frame that starts it), counting from zero.</summary>
    private static StepCounter StartCounter(HostFixture fixture)
    {
        var counter = fixture.Scene.CreateObject("counter").AddComponent<StepCounter>();
        fixture.Host.StepFrames(1);
        counter.Reset();
        return counter;
    }

    private sealed class StepCounter : SceneComponent, IPhysicsStepCallback
    {
        public int Steps { get; private set; }

        public List<float> StepTimes { get; } = [];

        public List<float> StepDeltas { get; } = [];

        public void Reset()
        {
            Steps = 0;
            StepTimes.Clear();
            StepDeltas.Clear();
        }

        public void OnPhysicsStep()
        {
            Steps++;
            // Read inside the callback, because the clock shows the step's values only while the
            // step runs.
            StepTimes.Add(Clock.Time);
            StepDeltas.Add(Clock.DeltaTime);
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Closeness within a tolerance is not transitive, so a hash of the value could differ for
        /// two floats that compare equal; a constant cannot.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
