namespace Vantrel.Engine;

/// <summary>
/// A wall clock for tests: it shows the time it was set to and moves only when told to, never with
/// the frames, so a test decides exactly how much calendar time passes.
/// </summary>
public sealed class ManualWallClock : IWallClock
{
    /// <summary>The time a test host's clock starts at: noon on the first day of 2026, local time.</summary>
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public ManualWallClock()
        : this(DefaultStart)
    {
    }

    public ManualWallClock(DateTime now)
    {
        Now = now;
    }

    /// <summary>The time the clock shows; set it to jump.</summary>
    public DateTime Now { get; set; }

    /// <summary>Moves the clock on by <paramref name="span"/> (back when negative).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
