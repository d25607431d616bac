namespace Vantrel.Engine.Audio;

/// <summary>
/// Plays clips on its object through the running game's <see cref="AudioOutput"/>: one main voice
/// (its <see cref="Clip"/>, started now, after a delay or at a time of the audio clock) and up to
/// <see cref="MaxOverlays"/> overlays layered over it. Volume, pitch, mute and loop apply to all its
/// voices; the 3D settings are kept for copying and otherwise ignored (the audio is 2D).
/// </summary>
/// <remarks>
/// It plays only while it belongs to a output (from enable to disable, through its runtime's
/// <see cref="EngineRuntime.Audio"/>; a test may add it to a output of its own); a play asked for at other
/// times logs a warning and does nothing, and disabling stops it. <see cref="IsPlaying"/> is true
/// from a play (a scheduled one included) until every voice has stopped or reached its clip's end.
/// </remarks>
public partial class AudioEmitter : SceneComponent, IFrameCallback
{
    /// <summary>How many overlays may sound at once; a further one replaces the oldest.</summary>
    public const int MaxOverlays = 8;

    private readonly AudioVoice[] _shots = new AudioVoice[MaxOverlays];
    private AudioVoice _main;
    private bool _hasMain;
    private int _shotCount;
    private SoundClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private bool _changed;
    private int _listenerVersion;

    /// <summary>The output it plays through while enabled; null otherwise.</summary>
    public AudioOutput? Output { get; internal set; }

    /// <summary>The clip of the main voice; changing it stops the main voice.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(value, _clip))
            {
                StopMain();
                _clip = value;
            }
        }
    }

    /// <summary>0..1 (values outside are clamped; default 1).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _changed = true;
        }
    }

    /// <summary>The playback speed factor of every voice (default 1); a change keeps their positions.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A pitch is a finite factor above 0.");
            Reanchor();
        }
    }

    /// <summary>While set the emitter sounds at volume 0 and keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            _changed = true;
        }
    }

    /// <summary>Whether the main voice starts over at its clip's end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Reanchor();
        }
    }

    /// <summary>Whether the emitter plays its clip by itself when its component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>The volume that reaches the device: 0 when muted, else the volume times the listener's.</summary>
    public float EffectiveVolume => _mute ? 0f : _volume * (BypassListenerVolume || Output is null ? 1f : Output.ListenerVolume);

    /// <summary>Whether any voice is waiting for its start time or playing.</summary>
    public bool IsPlaying
    {
        get
        {
            if (Output is null)
            {
                return false;
            }

            var now = Output.Time;
            if (_hasMain && !_main.HasEnded(now))
            {
                return true;
            }

            for (var i = 0; i < _shotCount; i++)
            {
                if (!_shots[i].HasEnded(now))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the main voice's clip (0 when it is not playing).</summary>
    public float PlaybackPosition => _hasMain && Output is not null ? (float)_main.PositionAt(Output.Time) : 0f;

    /// <summary>Joins the runtime's output (emitters of detached objects join none).</summary>
    protected internal override void OnEnable() => Runtime?.Audio.Add(this);

    /// <summary>Stops every voice and leaves the output.</summary>
    protected internal override void OnDisable() => Output?.Remove(this);

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    void IFrameCallback.OnFrame() => Output?.UpdateOncePerFrame();

    /// <summary>Starts the clip from its beginning now, replacing what the main voice played.</summary>
    public void Play() => StartMain(0d, "Play");

    /// <summary>Starts the clip <paramref name="delay"/> seconds of the audio clock from now.</summary>
    public void PlayAfter(float delay) => StartMain(float.IsFinite(delay) ? Math.Max(0d, delay) : 0d, "PlayAfter");

    /// <summary>
    /// Starts the clip at <paramref name="time"/> on the audio clock (<see cref="AudioOutput.Time"/>):
    /// it begins in the first frame at or after that time; a time already past starts it now.
    /// </summary>
    public void PlayAt(double time)
    {
        if (Output is null)
        {
            RefuseDetached("PlayAt");
            return;
        }

        StartMain(double.IsFinite(time) ? Math.Max(0d, time - Output.Time) : 0d, "PlayAt");
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the emitter's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOverlay(SoundClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (Output is not { } output)
        {
            RefuseDetached("PlayOverlay");
            return;
        }

        var now = output.Time;
        RetireEnded(now);
        if (_shotCount == MaxOverlays)
        {
            StopVoice(ref _shots[0]);
            Array.Copy(_shots, 1, _shots, 0, MaxOverlays - 1);
            _shotCount--;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        _shots[_shotCount] = AudioVoice.Scheduled(clip, now, _pitch, scale, loop: false);
        BeginVoice(ref _shots[_shotCount], now);
        _shotCount++;
    }

    /// <summary>Stops the main voice and every overlay.</summary>
    public void Stop()
    {
        StopMain();
        for (var i = 0; i < _shotCount; i++)
        {
            StopVoice(ref _shots[i]);
        }

        _shotCount = 0;
    }
}
