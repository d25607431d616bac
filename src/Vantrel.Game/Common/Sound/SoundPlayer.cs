using Vantrel.Engine;
using Vantrel.Engine.Audio;

namespace Vantrel.Common;

/// <summary>
/// Plays the clips a scene gives it: one-shots and plays of a random clip of <see cref="sounds"/>
/// at a random pitch around <see cref="pitch"/>, alternatives, a closing clip once the current one
/// has finished (<see cref="End"/>), and repeats timed on the audio clock over a buffer of
/// <see cref="bufferSize"/> sources used in turn. Without clips it plays nothing.
/// </summary>
/// <remarks>
/// With <see cref="playOnStart"/> it plays a random clip as a one-shot before its first frame, and
/// again each time its object is activated after that: a pooled copy handed out again sounds as a
/// new one would.
/// </remarks>
public class SoundPlayer : Sound, IFrameCallback
{
    public SoundClip[] sounds = [];

    public SoundClip[] alternativeSounds = [];

    public SoundClip[] endSounds = [];

    public float pitchVariation;

    public float pitch = 1f;

    public bool playOnStart;

    public int bufferSize = 1;

    // The audio layer plays forward only: a drawn pitch is kept above this.
    private const float LowestPitch = 0.05f;

    private bool _started;
    private bool _playOnFrame;
    private bool _ending;
    private float _elapsed;
    private bool _isRepeating;
    private double _nextClipTime;
    // No clip yet: the first repeat is not held back by one.
    private double _lastClipTime = double.NegativeInfinity;
    private double _repeatDelay;

    /// <summary>Whether the current source is playing.</summary>
    public bool IsPlaying => Audio.IsPlaying;

    public bool IsRepeating => _isRepeating;

    /// <summary>Seconds of frames since the player started.</summary>
    public float Elapsed => _elapsed;

    /// <summary>A uniformly random clip of <see cref="sounds"/>; null when there is none.</summary>
    public SoundClip? RandomClip => Pick(sounds);

    /// <summary>Uniform in <see cref="pitch"/> ± <see cref="pitchVariation"/> (without a variation, no number is drawn).</summary>
    public float RandomPitch => pitchVariation == 0f ? pitch : Random.Range(pitch - pitchVariation, pitch + pitchVariation);

    private IRandomSource Random => Runtime?.Random ?? throw new InvalidOperationException("The sound player is not in a running scene.");

    private double AudioTime => Runtime?.Audio.Time ?? 0d;

    public void Play(bool oneShot = false) => PlayClip(RandomClip, oneShot);

    public void PlayAlternative() => PlayClip(Pick(alternativeSounds), oneShot: true);

    public void PlayRandomClip(SoundClip[] list, bool oneShot) => PlayClip(Pick(list), oneShot);

    public void PlayClip(SoundClip? clip, bool oneShot) => PlayClip(clip, Volume, RandomPitch, oneShot);

    public void PlayClip(SoundClip? clip, float volume, bool oneShot) => PlayClip(clip, volume, RandomPitch, oneShot);

    /// <summary>The current source gets the pitch and loudness; a one-shot plays over whatever plays, otherwise the clip replaces the source's and plays.</summary>
    public void PlayClip(SoundClip? clip, float volume, float pitch, bool oneShot)
    {
        if (clip is null)
        {
            return;
        }

        var source = Audio;
        source.Pitch = SafePitch(pitch);
        Loudness.SetLoudness(source, volume);
        if (oneShot)
        {
            source.PlayOverlay(clip);
            return;
        }

        source.Clip = clip;
        source.Play();
    }

    /// <summary>Sets a random clip on the current source and plays it after <paramref name="delay"/> seconds.</summary>
    public void PlayDelayed(float delay)
    {
        if (RandomClip is not { } clip)
        {
            return;
        }

        var source = Audio;
        source.Clip = clip;
        source.PlayAfter(delay);
    }

    /// <summary>Once the current clip has finished, plays one of <see cref="endSounds"/> (nothing when there are none).</summary>
    public void End()
    {
        if (endSounds.Length > 0)
        {
            _ending = true;
        }
    }

    /// <summary>
    /// Starts playing a random clip every <paramref name="delay"/> seconds of the audio clock, the first
    /// <paramref name="startDelay"/> from now but never sooner than one delay after the last one;
    /// ignored while repeating.
    /// </summary>
    public void Repeat(float delay, float startDelay)
    {
        if (_isRepeating)
        {
            return;
        }

        _isRepeating = true;
        _repeatDelay = delay;
        _nextClipTime = AudioTime + startDelay;
        ApplyVolume();
        if (_nextClipTime < _lastClipTime + _repeatDelay)
        {
            _nextClipTime = _lastClipTime + _repeatDelay;
        }
    }

    public void StopRepeating() => _isRepeating = false;

    public void Stop() => Audio.Stop();

    protected override void OnCreate()
    {
        base.OnCreate();
        while (AudioList.Count < bufferSize)
        {
            AddAudioSource();
        }
    }

    // Played in the next frame callback: the object's audio source may be enabled after this component.
    protected override void OnEnable() => _playOnFrame = _started && playOnStart;

    protected override void OnStart()
    {
        _started = true;
        _ending = false;
        _isRepeating = false;
        if (playOnStart)
        {
            PlayClip(RandomClip, oneShot: true);
        }
    }

    void IFrameCallback.OnFrame()
    {
        if (_playOnFrame)
        {
            _playOnFrame = false;
            PlayClip(RandomClip, oneShot: true);
        }

        if (_ending && !Audio.IsPlaying)
        {
            PlayClip(Pick(endSounds), oneShot: true);
            _ending = false;
        }

        RepeatStep();
        _elapsed += Clock.DeltaTime;
    }

    private void RepeatStep()
    {
        if (!_isRepeating || AudioTime + (_repeatDelay * 0.5) <= _nextClipTime)
        {
            return;
        }

        var source = Audio;
        source.Clip = RandomClip;
        source.Pitch = SafePitch(RandomPitch);
        source.PlayAt(_nextClipTime);
        _lastClipTime = _nextClipTime;
        _nextClipTime += _repeatDelay;
        MoveToNextAudio();
    }

    // A single clip is taken without a draw, so a sound leaves the game's random sequence alone.
    private SoundClip? Pick(SoundClip[]? list) => list switch
    {
        null or { Length: 0 } => null,
        { Length: 1 } => list[0],
        _ => list[Random.Range(0, list.Length)],
    };

    private static float SafePitch(float value) => float.IsFinite(value) ? Math.Max(LowestPitch, value) : 1f;
}
