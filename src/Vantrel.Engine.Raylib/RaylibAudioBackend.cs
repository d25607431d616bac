using Raylib_cs;
using Vantrel.Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace Vantrel.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device: clips are decoded whole into sounds (WAV, OGG, MP3 and FLAC,
/// told apart by their first bytes, not by their names), and every voice plays an alias of its clip's
/// sound, so one clip can sound several times at once. Looping voices are started again in
/// <see cref="Update"/> when they run out.
/// </summary>
/// <remarks>
/// Opening the device happens in the constructor, with the libraries' own messages held back (see
/// <see cref="RaylibLibraryLog"/>); when there is none (<see cref="IsAvailable"/> is false) one
/// warning says so and the backend acts as the silent one: clips keep the length their WAV header gives and no
/// voice starts. Dispose it after the runtime that plays through it; disposing stops every voice and
/// closes the device. Called on the main thread only.
/// </remarks>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<Voice> _voices = [];
    private readonly List<int> _free = [];
    private bool _disposed;

    public RaylibAudioBackend()
    {
        RaylibLibraryLog.WhileOpeningAudio(Rl.InitAudioDevice);
        IsAvailable = Rl.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            Log.Warning("No sound device was found: the game runs silent.");
        }
    }

    public bool IsAvailable { get; private set; }

    /// <summary>How many voices are playing or held by the emitters now.</summary>
    public int VoiceCount => _voices.Count - _free.Count;

    public SoundClip? LoadClip(string name, ReadOnlySpan<byte> data)
    {
        if (!IsAvailable)
        {
            return SilentAudioBackend.Instance.LoadClip(name, data);
        }

        if (FileTypeOf(data) is not { } fileType)
        {
            return null;
        }

        var wave = Rl.LoadWaveFromMemory(fileType, data.ToArray());
        if (!Rl.IsWaveValid(wave))
        {
            return null;
        }

        // The first field counts frames (one sample per channel), whatever the binding calls it.
        var length = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0f;
        var sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        return Rl.IsSoundValid(sound) ? new SoundClip(name, length, sound, this) : null;
    }

    /// <summary>Stops the voices still playing the clip, then frees its sound.</summary>
    public void ReleaseClip(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Handle is not Sound sound || _disposed)
        {
            return;
        }

        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Clip == clip)
            {
                StopVoice(i);
            }
        }

        Rl.UnloadSound(sound);
    }

    public int StartVoice(SoundClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAvailable || _disposed || clip.Handle is not Sound sound)
        {
            return -1;
        }

        var alias = Rl.LoadSoundAlias(sound);
        Rl.SetSoundVolume(alias, volume);
        Rl.SetSoundPitch(alias, pitch);
        Rl.PlaySound(alias);
        var voice = new Voice(clip, alias, loop);
        if (_free.Count > 0)
        {
            var id = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            _voices[id] = voice;
            return id;
        }

        _voices.Add(voice);
        return _voices.Count - 1;
    }

    public void UpdateVoice(int voice, float volume, float pitch, bool loop)
    {
        if (!IsLive(voice))
        {
            return;
        }

        var entry = _voices[voice];
        Rl.SetSoundVolume(entry.Alias, volume);
        Rl.SetSoundPitch(entry.Alias, pitch);
        _voices[voice] = entry with { Loop = loop };
    }

    public void StopVoice(int voice)
    {
        if (!IsLive(voice))
        {
            return;
        }

        var entry = _voices[voice];
        Rl.StopSound(entry.Alias);
        Rl.UnloadSoundAlias(entry.Alias);
        _voices[voice] = default;
        _free.Add(voice);
    }

    public void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.Clip is not null && voice.Loop && !Rl.IsSoundPlaying(voice.Alias))
            {
                Rl.PlaySound(voice.Alias);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        for (var i = 0; i < _voices.Count; i++)
        {
            StopVoice(i);
        }

        _disposed = true;
        if (Rl.IsAudioDeviceReady())
        {
            Rl.CloseAudioDevice();
        }

        IsAvailable = false;
    }

    /// <summary>The decoder's file type for a sound file's first bytes; null for anything else.</summary>
    internal static string? FileTypeOf(ReadOnlySpan<byte> data) => data switch
    {
        [(byte)'R', (byte)'I', (byte)'F', (byte)'F', _, _, _, _, (byte)'W', (byte)'A', (byte)'V', (byte)'E', ..] => ".wav",
        [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => ".ogg",
        [(byte)'f', (byte)'L', (byte)'a', (byte)'C', ..] => ".flac",
        [(byte)'I', (byte)'D', (byte)'3', ..] => ".mp3",
        [0xFF, var b, ..] when (b & 0xE0) == 0xE0 => ".mp3",
        _ => null,
    };

    private bool IsLive(int voice) => voice >= 0 && voice < _voices.Count && _voices[voice].Clip is not null;

    private readonly record struct Voice(SoundClip? Clip, Sound Alias, bool Loop);
}
