namespace Vantrel.Engine.Audio;

/// <summary>The audio clock: seconds that only ever grow, on which scheduled plays are timed.</summary>
public interface IAudioClock
{
    double Time { get; }
}
