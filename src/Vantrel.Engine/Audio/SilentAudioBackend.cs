namespace Vantrel.Engine.Audio;

/// <summary>
/// The backend without a device: nothing is heard, but clips loaded from WAV files keep their
/// real length, so playing, ending and scheduling behave as with a device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static SilentAudioBackend Instance { get; } = new();

    public bool IsAvailable => false;

    public SoundClip? LoadClip(string name, ReadOnlySpan<byte> data) =>
        new(name, WaveHeader.TryReadLength(data, out var seconds) ? seconds : 0f);

    public void ReleaseClip(SoundClip clip)
    {
    }

    public int StartVoice(SoundClip clip, float volume, float pitch, bool loop) => -1;

    public void UpdateVoice(int voice, float volume, float pitch, bool loop)
    {
    }

    public void StopVoice(int voice)
    {
    }

    public void Update()
    {
    }
}
