using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>A mixer on a hand-moved clock and a recording backend, with one source in it.</summary>
internal sealed class AudioFixture
{
    public AudioFixture()
    {
        Output = new AudioOutput(Clock, Backend);
        Output.Add(Source);
    }

    public ManualAudioClock Clock { get; } = new();

    public RecordingAudioBackend Backend { get; } = new();

    public AudioOutput Output { get; }

    public AudioEmitter Source { get; } = new();

    public static SoundClip Clip(string name, float length) => new(name, length);

    /// <summary>Moves the clock on and runs the mixer's frame, as the loop does once a frame.</summary>
    public void Frame(double seconds)
    {
        Clock.Advance(seconds);
        Output.Update();
    }
}
