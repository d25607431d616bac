namespace Vantrel.Engine.Audio;

/// <summary>
/// A loaded sound: its name, length and the backend's decoded data. Disposing it (unloading the
/// resource) releases that data; a disposed clip plays as silence of no length.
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

    public string Name { get; }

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
