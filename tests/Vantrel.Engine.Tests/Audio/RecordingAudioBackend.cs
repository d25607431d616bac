/*
 * Keeps two views of the requests: Playing holds the voices running now, keyed by the ids from
 * StartVoice, and Calls logs starts, stops and releases in order. UpdateVoice and StopVoice look
 * the voice up first, so an id that is not running throws KeyNotFoundException.
 */
using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Tests.Audio;

/// <summary>A device stand-in that records what the mixer asks of it.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private int _nextVoice;

    public Dictionary<int, (string Clip, float Volume, float Pitch, bool Loop)> Playing { get; } = [];

    public List<string> Calls { get; } = [];

    public bool IsAvailable => true;

    public SoundClip? LoadClip(string name, ReadOnlySpan<byte> data) => new(name, data.Length, handle: name, owner: this);

    public void ReleaseClip(SoundClip clip) => Calls.Add($"release {clip.Name}");

    public int StartVoice(SoundClip clip, float volume, float pitch, bool loop)
    {
        var voice = _nextVoice++;
        Playing[voice] = (clip.Name, volume, pitch, loop);
        Calls.Add($"start {clip.Name}");
        return voice;
    }

    /// <summary>
    /// Updates are left out of Calls, so tests can compare that list exactly however many frames
    /// they run.
    /// </summary>
    public void UpdateVoice(int voice, float volume, float pitch, bool loop) => Playing[voice] = Playing[voice] with { Volume = volume, Pitch = pitch, Loop = loop };

    public void StopVoice(int voice)
    {
        // The clip name must be read before the entry is removed.
        Calls.Add($"stop {Playing[voice].Clip}");
        Playing.Remove(voice);
    }

    public void Update()
    {
    }
}
