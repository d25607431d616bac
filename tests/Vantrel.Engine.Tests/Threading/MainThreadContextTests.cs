/*
 * Covers the synchronization context that brings work back to the main thread. The thread running
 * the test acts as that main thread: callbacks are queued by Post or Send and run when the host
 * steps a frame.
 */
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.Threading;

public sealed class MainThreadContextTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_main_thread_in_the_next_pump()
    {
        var context = _host.Runtime.SynchronizationContext;
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;

        var poster = new Thread(() => context.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        poster.Start();
        // Join ensures the post has happened before the checks, so -1 and a count of 1 show that
        // the callback is queued and has not run.
        poster.Join();
        Assert.Equal(-1, ranOn);
        Assert.Equal(1, context.PendingCount);
        _host.StepFrames(1);

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void A_continuation_that_posts_again_runs_on_the_next_frame_not_in_the_same_pump()
    {
        var context = _host.Runtime.SynchronizationContext;
        var frames = new List<int>();
        void Repost(object? _)
        {
            frames.Add(_host.Clock.FrameCount);
            if (frames.Count < 3)
            {
                context.Post(Repost, null);
            }
        }

        context.Post(Repost, null);
        _host.StepFrames(4);

        // Each repost waits for the next frame; draining the queue until empty would give [1, 1,
        // 1]. The fourth frame shows that nothing further runs.
        Assert.Equal([1, 2, 3], frames);
    }

    [Fact]
    public void Send_runs_inline_on_the_main_thread_and_waits_for_the_pump_from_another_thread()
    {
        var context = _host.Runtime.SynchronizationContext;
        var inline = false;
        context.Send(_ => inline = true, null);
        // No frame has been stepped, so Send must have run the callback itself; queuing it and
        // waiting here would block the one thread that pumps.
        Assert.True(inline);

        var sentOn = -1;
        var sender = new Thread(() => context.Send(_ => sentOn = Environment.CurrentManagedThreadId, null));
        sender.Start();

        // The sender stays blocked until a frame pumps its callback.
        _host.StepUntil(() => !sender.IsAlive, maxFrames: int.MaxValue);

        Assert.Equal(Environment.CurrentManagedThreadId, sentOn);
    }

    [Fact]
    public void A_posted_callback_that_throws_is_logged_and_the_next_one_still_runs()
    {
        using var capture = Log.Capture();
        var context = _host.Runtime.SynchronizationContext;
        var ran = false;
        context.Post(_ => throw new InvalidOperationException("posted failure"), null);
        // Posted second, so it runs only if the pump carries on after the exception.
        context.Post(_ => ran = true, null);

        _host.StepFrames(1);

        Assert.True(ran);
        Assert.IsType<InvalidOperationException>(Assert.Single(capture.Sink.OfLevel(LogLevel.Error)).Exception);
    }
}
