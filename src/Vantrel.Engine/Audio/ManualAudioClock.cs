namespace Vantrel.Engine.Audio;

/// <summary>An audio clock moved by hand, for tests and headless runs that step time themselves.</summary>
public sealed class ManualAudioClock : IAudioClock
{
    public double Time { get; private set; }

    /// <summary>Moves the clock on; it never goes back.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0d) || !double.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The audio clock only moves forward by a finite amount.");
        }

        Time += seconds;
    }
}
