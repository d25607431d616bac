using System.Diagnostics;

namespace Vantrel.Engine.Audio;

/// <summary>The audio clock when no device keeps one: real seconds since the clock was made.</summary>
public sealed class RealTimeAudioClock : IAudioClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Time => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
