/*
 * Checks that log calls reach the current sink, and how Log.Capture replaces that sink for a
 * scope. A capture collects entries until it is disposed and then gives way to the one around it.
 * It travels with the execution context, so code after an await still writes to it. MemoryLogSink
 * is also tested alone, without going through Log.
 */
using Vantrel.Engine;

namespace Vantrel.Engine.Tests.Logging;

public class LogTests
{
    /// <summary>
    /// Pairs each log method with the level it must produce, so one test body serves all three.
    /// </summary>
    public static TheoryData<Action<string, object?>, LogLevel> Levels => new()
    {
        { (m, c) => Log.Info(m, c), LogLevel.Info },
        { (m, c) => Log.Warning(m, c), LogLevel.Warning },
        { (m, c) => Log.Error(m, c), LogLevel.Error },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_reaches_the_capture_with_its_context(Action<string, object?> write, LogLevel level)
    {
        // A plain object equals only itself, so the comparison passes only if this very instance
        // reaches the entry.
        var context = new object();
        using var capture = Log.Capture();

        write("hello", context);
        write("bare", null);

        Assert.Equal(
            [new LogEntry(level, "hello", context, null), new LogEntry(level, "bare", null, null)],
            capture.Entries);
    }

    [Fact]
    public void An_error_with_an_exception_keeps_it_and_its_stack_is_in_the_text()
    {
        using var capture = Log.Capture();
        // The exception must really have been thrown, because one that is only constructed has no
        // stack trace to find Throw in.
        var thrown = Throw();

        Log.Error("loop pass failed", thrown, "ctx");
        Log.Exception(thrown);

        var first = capture.Entries[0];
        Assert.Same(thrown, first.Exception);
        Assert.Contains(nameof(Throw), first.ToString(), StringComparison.Ordinal);
        Assert.Contains("[ctx]", first.ToString(), StringComparison.Ordinal);
        // Log.Exception takes the message from the exception and leaves the context null.
        Assert.Equal(new LogEntry(LogLevel.Error, "boom", null, thrown), capture.Entries[1]);
    }

    [Fact]
    public void Disposing_a_capture_restores_the_enclosing_one()
    {
        using var outer = Log.Capture();
        using (var inner = Log.Capture())
        {
            Log.Warning("inner");
            Assert.Single(inner.Entries);
        }

        Log.Warning("outer");

        // The inner warning is absent, so a nested capture does not pass its entries on to the
        // outer one.
        Assert.Equal(["outer"], outer.Entries.Select(e => e.Message));
    }

    [Fact]
    public async Task A_capture_follows_awaits_but_not_a_flow_that_never_saw_it()
    {
        using var capture = Log.Capture();
        ILogSink? seenElsewhere = null;

        await Task.Yield();
        Log.Info("after await");

        // A thread started without the current execution context is outside the scope.
        var other = new Thread(() => seenElsewhere = Log.Sink);
        // UnsafeStart does not hand the current execution context to the thread, whereas Start
        // would and the capture would be seen there.
        other.UnsafeStart();
        // Waiting for the thread ensures that seenElsewhere is set before it is compared.
        other.Join();

        Assert.Equal(["after await"], capture.Entries.Select(e => e.Message));
        Assert.Same(Log.DefaultSink, seenElsewhere);
    }

    [Fact]
    public void Memory_sink_filters_by_level_and_text()
    {
        var sink = new MemoryLogSink();
        sink.Write(new LogEntry(LogLevel.Warning, "store moved aside", null, null));
        sink.Write(new LogEntry(LogLevel.Error, "other", null, null));

        Assert.True(sink.Contains(LogLevel.Warning, "moved aside"));
        // Level and text must match in the same entry: there is an error and there is a "moved
        // aside", but not together.
        Assert.False(sink.Contains(LogLevel.Error, "moved aside"));
        Assert.Single(sink.OfLevel(LogLevel.Error));

        sink.Clear();
        Assert.Empty(sink.Entries);
    }

    private static InvalidOperationException Throw()
    {
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
