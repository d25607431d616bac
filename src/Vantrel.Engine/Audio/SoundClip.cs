namespace Vantrel.Engine.Audio;

/// <summary>
/// A loaded sound: its name, length and the backend's decoded data. Disposing it (unloading the
/// resource) releases that data; a disposed clip plays as silence of no length. A clip made from a
/// wave file's bytes (<see cref="FromWave"/>) belongs to no backend: each output decodes it through
/// its own backend the first time it plays.
/// </summary>
public sealed class SoundClip : IDisposable
{
    private readonly IAudioBackend? _owner;

    /// <param name="name">The resource path or a name for messages.</param>
    /// <param name="length">Seconds at pitch 1; 0 when the backend could not tell (the clip then ends as soon as it starts).</param>
    /// <param name="handle">The backend's data for this clip, or null for a silent clip.</param>
    /// <param name="owner">The backend that releases <paramref name="handle"/>.</param>
    public SoundClip(string name, float length, object? handle = null, IAudioBackend? owner = null)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Length = float.IsFinite(length) && length >= 0f ? length : throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length is a finite number of seconds of at least 0.");
        Handle = handle;
        _owner = owner;
    }

    /// <summary>A clip of a RIFF WAVE file's bytes (sound made in code, say), decoded by each output that plays it.</summary>
    /// <exception cref="ArgumentException">The bytes are not a WAVE file whose length can be read.</exception>
    public static SoundClip FromWave(string name, byte[] wave)
    {
        ArgumentNullException.ThrowIfNull(wave);
        if (!WaveHeader.TryReadLength(wave, out var seconds))
        {
            throw new ArgumentException($"The bytes of the clip '{name}' are not a WAVE file.", nameof(wave));
        }

        return new SoundClip(name, seconds) { Source = wave };
    }

    public string Name { get; }

    /// <summary>The wave file a clip of <see cref="FromWave"/> was made from; null for a clip a backend decoded.</summary>
    public ReadOnlyMemory<byte>? Source { get; private init; }

    public float Length { get; }

    public object? Handle { get; private set; }

    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        _owner?.ReleaseClip(this);
        Handle = null;
    }

    public override string ToString() => Name;
}
