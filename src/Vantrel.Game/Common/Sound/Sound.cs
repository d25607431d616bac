using System.Collections;
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Tweening;

namespace Vantrel.Common;

/// <summary>
/// A sound on a scene object with one or more audio sources: the object's own source first, more
/// added for cross-fades and overlapping plays, one of them current. <see cref="Volume"/> is a
/// loudness (see <see cref="Loudness"/>) that <see cref="ApplyVolume"/> gives every source.
/// </summary>
public class Sound : SceneComponent
{
    public const string VO_TAG = "VoiceSource";

    public SoundType soundType;

    private readonly List<AudioEmitter> _audioList = [];
    private int _currentAudioIdx;
    private float _initialVolume;
    private float _currentVolume;
    private float _timeElapsed;
    private bool _initialized;

    /// <summary>The current source.</summary>
    public AudioEmitter Audio
    {
        get
        {
            Initialize();
            return _audioList[_currentAudioIdx];
        }
    }

    public AudioEmitter NextAudio
    {
        get
        {
            Initialize();
            return _audioList[NextAudioIndex];
        }
    }

    public int NextAudioIndex => _audioList.Count == 0 ? 0 : (_currentAudioIdx + 1) % _audioList.Count;

    public IReadOnlyList<AudioEmitter> AudioList => _audioList;

    /// <summary>The loudness the sources get from <see cref="ApplyVolume"/>; setting it applies nothing by itself.</summary>
    public float Volume
    {
        get => _currentVolume;
        set => _currentVolume = value;
    }

    /// <summary>The loudness the object's own source had when the sound was set up.</summary>
    public float InitialVolume => _initialVolume;

    public bool IsInitialized => _initialized;

    /// <summary>Once: the object's own source (added when the object has none) becomes the first and current one, its loudness the sound's.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var own = GetComponent<AudioEmitter>() ?? SceneObject.AddComponent<AudioEmitter>();
        _audioList.Add(own);
        _currentAudioIdx = 0;
        _initialVolume = _currentVolume = Loudness.GetLoudness(own);
        ApplyVolume();
    }

    /// <summary>Adds a source to the object with the current one's settings (not its clip, looping or mute).</summary>
    public AudioEmitter AddAudioSource()
    {
        var current = Audio;
        var added = SceneObject.AddComponent<AudioEmitter>();
        added.CopySettingsFrom(current);
        added.Loop = false;
        added.Mute = false;
        _audioList.Add(added);
        return added;
    }

    public void MoveToNextAudio()
    {
        Initialize();
        _currentAudioIdx = NextAudioIndex;
    }

    public void ApplyVolume()
    {
        foreach (var source in _audioList)
        {
            Loudness.SetLoudness(source, _currentVolume);
        }
    }

    public void PlayLoop(SoundClip clip) => PlayLoop(clip, Volume);

    /// <summary>Loops <paramref name="clip"/> on the current source at <paramref name="volume"/>; with two or more sources the next one is muted.</summary>
    public void PlayLoop(SoundClip clip, float volume)
    {
        var source = Audio;
        source.Clip = clip;
        source.Loop = true;
        source.Mute = false;
        Loudness.SetLoudness(source, volume);
        if (_audioList.Count >= 2)
        {
            NextAudio.Mute = true;
        }

        source.Play();
    }

    /// <summary>Fades from the current source to <paramref name="clip"/> looping on the next one over <paramref name="time"/> seconds; the next one then becomes current.</summary>
    public void CrossFade(SoundClip clip, float time)
    {
        Initialize();
        if (_audioList.Count < 2)
        {
            AddAudioSource();
        }

        var next = NextAudio;
        next.Clip = clip;
        next.Loop = true;
        next.Volume = 0f;
        next.Mute = false;
        next.Play();
        StartRoutine(CrossFadeRoutine(time));
    }

    /// <summary>Tweens the current source's volume to 0 over <paramref name="time"/> seconds (InOutCubic).</summary>
    public ValueTween<float> FadeOut(float time)
    {
        var source = Audio;
        return Runtime!.Tweens.To(() => source.Volume, v => source.Volume = v, 0f, time).WithEase(Ease.InOutCubic).WithTarget(this);
    }

    protected override void OnCreate() => Initialize();

    private IEnumerator CrossFadeRoutine(float time)
    {
        _timeElapsed = 0f;
        var current = Audio;
        var next = NextAudio;
        var target = current.Volume;
        while (_timeElapsed < time)
        {
            var k = time > 0f ? Math.Clamp(_timeElapsed / time, 0f, 1f) : 1f;
            next.Volume = target * k;
            current.Volume = target * (1f - k);
            yield return null;
            _timeElapsed += Clock.DeltaTime;
        }

        current.Mute = true;
        current.Stop();
        next.Volume = target;
        MoveToNextAudio();
    }
}
