namespace Vantrel.Engine.Audio;

/// <summary>
/// The sound device as the output uses it: decoding clips and playing voices (one playback of a
/// clip each). The output keeps all timing itself, so a backend only starts, adjusts and stops
/// voices. The Raylib layer implements it for a real device; <see cref="SilentAudioBackend"/> serves
/// where there is none. Called on the main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Whether sound reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>Decodes a sound file's bytes; null when they are not a sound it can read.</summary>
    SoundClip? LoadClip(string name, ReadOnlySpan<byte> data);

    /// <summary>Frees what <see cref="LoadClip"/> made for <paramref name="clip"/> (called once, when the clip is disposed).</summary>
    void ReleaseClip(SoundClip clip);

    /// <summary>Starts playing <paramref name="clip"/> now; returns the voice's id, or -1 when no voice could start.</summary>
    int StartVoice(SoundClip clip, float volume, float pitch, bool loop);

    void UpdateVoice(int voice, float volume, float pitch, bool loop);

    void StopVoice(int voice);

    /// <summary>Called once a frame after the output's own work (streams that need feeding are fed here).</summary>
    void Update();
}
