using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The full-screen cover of a level change: it comes in (spinning down from a large scale while its
/// wipe sweeps over the screen) when a load starts, stays at least <see cref="minimumShowTime"/> of
/// scaled time, and goes out backwards when the load is done. A failed load leaves it shown.
/// </summary>
/// <remarks>
/// The show sequence runs on real time and is not the round's, so neither the time scale nor a level
/// unload stops it; only the minimum show time counts scaled time, so a close asked for while the
/// time scale is 0 waits. While the sequence plays or stands complete the cover blocks the pointer;
/// back at its start it lets it through. The sequence is built before the first close, which runs
/// at start-up like any other: the cover never stays over a round.
/// </remarks>
public sealed class TransitionEffectView : SceneComponent, IAnyLevelLoadingListener, IFrameCallback
{
    public const string TransitionProperty = "_Transition";

    public Image image = null!;
    public RectTransform globalRectTransform = null!;
    public CanvasGroup globalCanvas = null!;
    public bool disableResetOnStart;
    public float fadeInShapeAnimDuration = 0.4f;
    public float fadeInFromScale = 8f;
    public Ease fadeInScaleEase = Ease.OutQuint;
    public float fadeInAlphaDuration = 0.1f;
    public float fadeInFromRotation = 80f;
    public Ease fadeInRotationEase = Ease.OutQuint;
    public float fadeInArtOffset = 0.2f;
    public float fadeInArtDuration = 0.25f;
    public Ease fadeInArtEase = Ease.Linear;
    public float minimumShowTime = 0.25f;

    private float _showTimer;
    private bool _closeScheduled;
    private bool _isPlaying;
    private Sequence? _sequence;
    private Material? _material;
    private MetaEntity? _myEntity;
    private TweenManager _tweens = null!;

    /// <summary>The sequence's tweens read and write "_Transition" through this: the wipe of the cover's own material.</summary>
    public float Transition
    {
        get => _material?.WipeProgress ?? 0f;
        set
        {
            if (_material is not null)
            {
                _material.WipeProgress = value;
            }
        }
    }

    /// <summary>The show sequence (null before it is built).</summary>
    public Sequence? ShowSequence => _sequence;

    /// <summary>Scaled seconds the cover has been fully asked for since the last fade-in.</summary>
    public float ShowTimer => _showTimer;

    [Injected]
    public void Init(Contexts contexts, TweenManager tweens)
    {
        _tweens = tweens;
        _myEntity = ListenerEntity.Create(contexts.meta);
        _myEntity.AddAnyLevelLoadingListener(this);
        BuildSequence();
        FadeOut();
    }

    public void OnAnyLevelLoading(MetaEntity entity, Task task) => _ = CoverWhile(task);

    /// <summary>Brings the cover in from its start, with the show timer at 0 and no close pending.</summary>
    public void FadeIn()
    {
        _showTimer = 0f;
        _closeScheduled = false;
        _isPlaying = true;
        _sequence?.Restart();
    }

    /// <summary>Takes the cover out now once it has been shown long enough, otherwise as soon as it has.</summary>
    public void FadeOut()
    {
        if (_showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            PlayOut();
        }
        else
        {
            _closeScheduled = true;
            _isPlaying = true;
        }
    }

    /// <summary>
    /// Makes the cover's own copy of its material and the show sequence, and puts the cover at the
    /// sequence's start (or its end, with <see cref="disableResetOnStart"/>). Done once.
    /// </summary>
    public void BuildSequence()
    {
        if (_sequence is not null)
        {
            return;
        }

        _material = (image.Material ?? new Material("Transition")).Copy();
        image.Material = _material;

        var rect = globalRectTransform;
        rect.LocalScale = new Vector3(fadeInFromScale);
        rect.LocalRotation = AboutForward(fadeInFromRotation);
        Transition = 0f;
        globalCanvas.Alpha = 0f;
        SetBlocking(false);

        var sequence = _tweens.CreateSequence();
        sequence.Insert(0f, _tweens.Float(fadeInFromScale, 1f, fadeInShapeAnimDuration, s => rect.LocalScale = new Vector3(s)).WithEase(fadeInScaleEase));
        sequence.Insert(0f, _tweens.Float(fadeInFromRotation, 0f, fadeInShapeAnimDuration, r => rect.LocalRotation = AboutForward(r)).WithEase(fadeInRotationEase));
        sequence.Insert(0f, _tweens.Float(0f, 1f, fadeInAlphaDuration, a => globalCanvas.Alpha = a).WithEase(fadeInArtEase));
        sequence.Insert(fadeInArtOffset, _tweens.To(() => Transition, t => Transition = t, 1f, fadeInArtDuration));
        sequence.IgnoringTimeScale()
            .WithAutoKill(false)
            .Paused()
            .OnPlay(() => SetBlocking(true))
            .OnComplete(() => SetBlocking(true))
            .OnRewind(() => SetBlocking(false));
        _sequence = sequence;
        if (disableResetOnStart)
        {
            sequence.Complete();
        }
    }

    void IFrameCallback.OnFrame()
    {
        if (!_isPlaying)
        {
            return;
        }

        _showTimer += Clock.DeltaTime;
        if (_closeScheduled && _showTimer >= minimumShowTime)
        {
            _isPlaying = false;
            PlayOut();
            _closeScheduled = false;
        }
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _myEntity);
        _sequence?.Kill();
    }

    private static Quaternion AboutForward(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));

    private async Task CoverWhile(Task load)
    {
        FadeIn();
        if (await LevelLoadAwait.Succeeded(load, "The level load failed; the transition stays shown.", this) && !IsDestroyed)
        {
            FadeOut();
        }
    }

    // Played backwards to its start; a sequence that stands at its start already has nothing to undo.
    private void PlayOut()
    {
        if (_sequence is not { } sequence)
        {
            return;
        }

        if (sequence.Elapsed <= 0f)
        {
            sequence.Pause();
            SetBlocking(false);
            return;
        }

        sequence.PlayBackwards();
    }

    private void SetBlocking(bool blocking)
    {
        globalCanvas.BlocksRaycasts = blocking;
        globalCanvas.Interactable = blocking;
    }
}
