using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Common;

/// <summary>
/// A bouncy entrance: the group fades in from 0 to the alpha it had when prepared while its transform
/// springs from a uniform <see cref="bounceSize"/> to the scale it had then (ease OutElastic). One
/// kept sequence per group, on unscaled time, restarted by each <see cref="Animate"/>.
/// </summary>
/// <remarks>
/// A group that was never prepared, or whose sequence was killed, is prepared on its
/// <see cref="Animate"/>, capturing its state at that moment (for a window, the shown state).
/// <see cref="Stop"/> pauses a running sequence and puts the scale back to its end, so a window
/// closed mid-bounce is not faded back in.
/// </remarks>
public sealed class CanvasGroupBouncyAnimation : CanvasGroupAnimation, IValidatedConfig
{
    /// <summary>Seconds of the fade.</summary>
    public float fadeDuration = 0.2f;

    /// <summary>Seconds of the spring.</summary>
    public float bounceDuration = 0.35f;

    /// <summary>The uniform scale the spring starts from.</summary>
    public float bounceSize = 0.85f;

    private Dictionary<int, Prepared>? _tweenCache;

    /// <summary>Both durations must be above 0 and the start size must not be negative.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Positive(nameof(fadeDuration), fadeDuration);
        check.Positive(nameof(bounceDuration), bounceDuration);
        check.NotNegative(nameof(bounceSize), bounceSize);
    }

    /// <summary>Prepares (or prepares again) the paused sequence of <paramref name="group"/>, replacing an earlier one.</summary>
    public override void Initialize(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        Prepare(group);
    }

    /// <summary>Restarts the sequence of <paramref name="group"/> from its start, preparing it first when it has none.</summary>
    public override void Animate(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var prepared = _tweenCache is not null && _tweenCache.TryGetValue(group.SceneObject.InstanceId, out var known) && known.Sequence.IsActive
            ? known
            : Prepare(group);
        prepared.Sequence.Restart();
    }

    /// <inheritdoc/>
    public override void Stop(CanvasGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (_tweenCache is not null && _tweenCache.TryGetValue(group.SceneObject.InstanceId, out var prepared)
            && prepared.Sequence is { IsActive: true, IsPlaying: true })
        {
            prepared.Sequence.Pause();
            group.Transform.LocalScale = prepared.EndScale;
        }
    }

    private Prepared Prepare(CanvasGroup group)
    {
        _tweenCache ??= [];
        var tweens = group.Runtime?.Tweens
            ?? throw new InvalidOperationException($"{group} is not in a running scene, so it cannot be animated.");
        if (_tweenCache.Remove(group.SceneObject.InstanceId, out var earlier))
        {
            earlier.Sequence.Kill();
        }

        var sequence = tweens.CreateSequence()
            .Insert(0f, group.TweenAlphaFrom(0f, fadeDuration).WithEase(Ease.Linear))
            .Insert(0f, group.Transform.TweenScaleFrom(bounceSize, bounceDuration).WithEase(Ease.OutElastic))
            .WithTarget(group)
            .WithAutoKill(false)
            .IgnoringTimeScale()
            .Paused();
        var prepared = new Prepared(sequence, group.Transform.LocalScale);
        _tweenCache[group.SceneObject.InstanceId] = prepared;
        return prepared;
    }

    private readonly record struct Prepared(Sequence Sequence, Vector3 EndScale);
}
