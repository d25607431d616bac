namespace Vantrel.Engine.Audio;

/// <summary>
/// The audio of one running game: the listener volume (the master volume), the audio clock, the
/// backend, and the emitters that are enabled. <see cref="Update"/> runs once a frame (in a running
/// game, at the first per-frame callback of any enabled emitter): it starts the
/// plays whose scheduled time has come (so scheduling is accurate to the frame), retires voices that
/// reached their end and passes volume and pitch changes to the backend.
/// </summary>
/// <remarks>
/// Without a device (<see cref="SilentAudioBackend"/>) everything keeps its timing and state and
/// nothing is heard. The output, its emitters and the backend are used on the main thread only.
/// </remarks>
public sealed class AudioOutput
{
    private readonly List<AudioEmitter> _emitters = [];
    private readonly Dictionary<SoundClip, SoundClip> _decoded = new(ReferenceEqualityComparer.Instance);
    private readonly Func<long>? _frameCounter;
    private float _listenerVolume = 1f;
    private long _lastFrame = -1;

    /// <param name="clock">The audio clock; real time by default.</param>
    /// <param name="backend">The device; silent by default.</param>
    /// <param name="frameCounter">
    /// The frame number of a running game: then the emitters' per-frame callbacks run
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

    public IReadOnlyList<AudioEmitter> Emitters => _emitters;

    /// <summary>Grows with every change of the listener volume, so emitters know to pass it on.</summary>
    internal int ListenerVersion { get; private set; }

    /// <summary>Lets a emitter play through this output (its component does this when enabled).</summary>
    public bool Add(AudioEmitter source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Output is not null)
        {
            return ReferenceEquals(source.Output, this) ? false : throw new InvalidOperationException("The audio emitter already plays through another output.");
        }

        source.Output = this;
        _emitters.Add(source);
        return true;
    }

    /// <summary>Stops a emitter and takes it out (its component does this when disabled).</summary>
    public bool Remove(AudioEmitter source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!ReferenceEquals(source.Output, this))
        {
            return false;
        }

        source.Stop();
        source.Output = null;
        _emitters.Remove(source);
        return true;
    }

    /// <summary>
    /// The clip the backend plays for <paramref name="clip"/>: the clip itself, or for a clip of a wave
    /// file's bytes the backend's decoding of it, made on first use and kept (the clip itself when the
    /// backend cannot read it, which then plays silent).
    /// </summary>
    public SoundClip Playable(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Source is not { } source || clip.IsDisposed)
        {
            return clip;
        }

        if (!_decoded.TryGetValue(clip, out var decoded))
        {
            decoded = Backend.LoadClip(clip.Name, source.Span) ?? clip;
            _decoded[clip] = decoded;
        }

        return decoded;
    }

    /// <summary>The frame's audio work; see the class remarks.</summary>
    public void Update()
    {
        var now = Clock.Time;
        for (var i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Tick(now);
        }

        Backend.Update();
    }

    /// <summary>Runs <see cref="Update"/> unless it already ran in this frame (called from the emitters' per-frame callbacks).</summary>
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
