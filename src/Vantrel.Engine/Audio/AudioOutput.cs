namespace Vantrel.Engine.Audio;

/// <summary>
/// The audio of one running game: the listener volume (the master volume), the audio clock, the
/// backend, and the sources that are enabled. <see cref="Update"/> runs once a frame (in a running
/// game, at the first per-frame callback of any enabled source): it starts the
/// plays whose scheduled time has come (so scheduling is accurate to the frame), retires voices that
/// reached their end and passes volume and pitch changes to the backend.
/// </summary>
/// <remarks>
/// Without a device (<see cref="SilentAudioBackend"/>) everything keeps its timing and state and
/// nothing is heard. The mixer, its sources and the backend are used on the main thread only.
/// </remarks>
public sealed class AudioOutput
{
    private readonly List<AudioEmitter> _sources = [];
    private readonly Func<long>? _frameCounter;
    private float _listenerVolume = 1f;
    private long _lastFrame = -1;

    /// <param name="clock">The audio clock; real time by default.</param>
    /// <param name="backend">The device; silent by default.</param>
    /// <param name="frameCounter">
    /// The frame number of a running game: then the sources' per-frame callbacks run
    /// <see cref="Update"/> once a frame themselves. Without it the owner calls <see cref="Update"/>.
    /// </param>
    public AudioOutput(IAudioClock? clock = null, IAudioBackend? backend = null, Func<long>? frameCounter = null)
    {
        Clock = clock ?? new RealTimeAudioClock();
        Backend = backend ?? SilentAudioBackend.Instance;
        _frameCounter = frameCounter;
    }

    public IAudioClock Clock { get; }

    public IAudioBackend Backend { get; }

    /// <summary>Seconds on the audio clock now.</summary>
    public double Time => Clock.Time;

    /// <summary>The master volume, 0..1 (values outside are clamped; default 1).</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            var clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped != _listenerVolume)
            {
                _listenerVolume = clamped;
                ListenerVersion++;
            }
        }
    }

    public IReadOnlyList<AudioEmitter> Sources => _sources;

    /// <summary>Grows with every change of the listener volume, so sources know to pass it on.</summary>
    internal int ListenerVersion { get; private set; }

    /// <summary>Lets a source play through this mixer (its component does this when enabled).</summary>
    public bool Add(AudioEmitter source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Output is not null)
        {
            return ReferenceEquals(source.Output, this) ? false : throw new InvalidOperationException("The audio source already plays through another mixer.");
        }

        source.Output = this;
        _sources.Add(source);
        return true;
    }

    /// <summary>Stops a source and takes it out (its component does this when disabled).</summary>
    public bool Remove(AudioEmitter source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!ReferenceEquals(source.Output, this))
        {
            return false;
        }

        source.Stop();
        source.Output = null;
        _sources.Remove(source);
        return true;
    }

    /// <summary>The frame's audio work; see the class remarks.</summary>
    public void Update()
    {
        var now = Clock.Time;
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Tick(now);
        }

        Backend.Update();
    }

    /// <summary>Runs <see cref="Update"/> unless it already ran in this frame (called from the sources' per-frame callbacks).</summary>
    internal void UpdateOncePerFrame()
    {
        if (_frameCounter is null)
        {
            return;
        }

        var frame = _frameCounter();
        if (frame != _lastFrame)
        {
            _lastFrame = frame;
            Update();
        }
    }
}
