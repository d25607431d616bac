using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The player's attack phase: the collected points strike the enemy in play nearest the attack line
/// (the first in the group's order among equals), for as much of its health as the points cover. A
/// stream of up to <see cref="MaxParticles"/> particles flies from the damage emitter while the points
/// count down; once the stream reaches the target its damage preview runs up; then the character
/// strikes and, <see cref="PlayerConfig.attackAnimationDuration"/> later, the damage worked out at the
/// start is requested, if the target is still the same live entity. The clock advances
/// <see cref="ClockDelayAfterHit"/> after that request, or at once when no enemy is in play.
/// </summary>
public sealed class PlayerAttackSystem : CombatPhaseSystem
{
    /// <summary>The most particles one attack streams, however large its damage.</summary>
    public const int MaxParticles = 350;

    /// <summary>Seconds from the damage request to the clock's advance.</summary>
    public const float ClockDelayAfterHit = 1.15f;

    /// <summary>A start-to-target distance up to this counts as none: the particles then start from the emitter's point itself.</summary>
    private const float NoDirection = 0.00001f;

    private readonly IGroup<GameEntity> _enemies;
    private readonly Action _progressClock;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private IObjectPoolService _pool = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    [Injected]
    private TweenManager _tweens = null!;

    [Injected]
    private IRandomSource _random = null!;

    [Injected]
    private EngineRuntime _runtime = null!;

    public PlayerAttackSystem(Contexts contexts)
        : base(contexts, CombatClockState.PlayerAttack)
    {
        _enemies = EnemiesInPlay.Group(contexts);
        _progressClock = () => CombatClockComponent.ProgressClock(Contexts);
    }

    protected override void OnPhase()
    {
        var target = ChooseTarget(_enemies, _enemyConfig.attackXPosition);
        var wait = target is null ? 0f : Attack(target);
        _timeline.CallAfter(wait, _progressClock);
    }

    /// <summary>The enemy whose world x is nearest <paramref name="attackX"/>; among equals the first in the group's order; null without enemies.</summary>
    public static GameEntity? ChooseTarget(IGroup<GameEntity> enemies, float attackX)
    {
        ArgumentNullException.ThrowIfNull(enemies);
        GameEntity? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var enemy in enemies)
        {
            var distance = MathF.Abs(enemy.transform.instance.Position.X - attackX);
            if (distance < bestDistance)
            {
                best = enemy;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Runs the attack on <paramref name="target"/> and answers the seconds until the clock advances.</summary>
    private float Attack(GameEntity target)
    {
        var config = _playerConfig;
        var game = Contexts.game;
        var points = game.hasTotalPoints ? game.totalPoints.value : 0;
        var damage = Math.Min(target.hasHealth ? target.health.value : 0, points);
        var targetTransform = target.transform.instance;
        var emitter = UiWorldPoint.Of(Contexts.meta.damageParticleEmitter.value, _runtime) with { Z = 0f };
        var toTarget = targetTransform.Position - emitter;
        var direction = toTarget.Length() <= NoDirection ? Vector3.Zero : Vector3.Normalize(toTarget);
        var across = new Vector3(direction.Y, -direction.X, 0f);
        float interval = config.attackParticleDuration / Math.Clamp(damage, 0, MaxParticles);
        var stream = config.attackParticleDuration;
        var travel = toTarget.Length() / config.attackParticleSpeed;

        if (game.playerEntity is { hasAnimator: true } player)
        {
            player.animator.value.FireTrigger(CombatAnimatorNames.PrepareAttack);
        }

        StreamParticles(emitter, across, interval, stream, target);
        var countDown = CountDownPoints(points, points - damage, stream);
        ValueTween<float>? preview = null;
        _timeline.CallAfter(travel, () => preview = PreviewDamage(target, damage, stream));
        _timeline.CallAfter(travel + stream + config.finalStrikeDelay, () =>
        {
            // The hit is the damage worked out now: what the count-down and the preview show is settled first.
            Settle(countDown);
            Settle(preview);
            Strike(target, damage);
        });
        return config.finalStrikeDelay + travel + config.attackAnimationDuration + stream + ClockDelayAfterHit;
    }

    /// <summary>About one particle per point of damage over the stream's length, each from a random point on the emitter's line across the flight.</summary>
    private void StreamParticles(Vector3 emitter, Vector3 across, float interval, float length, GameEntity target)
    {
        var stamp = 0f;
        var size = _playerConfig.attackEmitterSize;
        var speed = _playerConfig.attackParticleSpeed;
        _timeline.Own(_tweens.Float(0f, length, length, x =>
        {
            var elapsed = x - stamp;
            while (elapsed >= interval)
            {
                elapsed -= interval;
                var start = emitter + (across * _random.Range(-size, size));
                var particle = _pool.Create(_playerConfig.attackParticleTemplate);
                particle.GetComponent<AttackParticleFlight>()?.Launch(_pool, start, target, speed);
                stamp = x - elapsed;
            }
        }));
    }

    /// <summary>Runs the points budget down; a round without a budget yet keeps none.</summary>
    private ValueTween<float>? CountDownPoints(int from, int to, float length)
    {
        if (!Contexts.game.hasTotalPoints)
        {
            return null;
        }

        return _timeline.Own(_tweens.Float(0f, 1f, length, t =>
        {
            float shown = from + ((to - from) * Math.Clamp(t, 0f, 1f));
            Contexts.game.ReplaceTotalPoints((int)shown);
        }));
    }

    private ValueTween<float>? PreviewDamage(GameEntity target, int damage, float length)
    {
        if (!target.isEnabled)
        {
            return null;
        }

        return _timeline.Own(_tweens.Float(0f, 1f, length, t =>
        {
            if (target.isEnabled)
            {
                target.ReplaceTemporaryDamage((int)(damage * Math.Clamp(t, 0f, 1f)));
            }
        }));
    }

    private void Strike(GameEntity target, int damage)
    {
        if (Contexts.game.playerEntity is { hasAnimator: true } player)
        {
            player.animator.value.FireTrigger(CombatAnimatorNames.Attack);
        }

        _timeline.CallAfter(_playerConfig.attackAnimationDuration, () =>
        {
            if (!target.isEnabled)
            {
                return;
            }

            Contexts.game.CreateEntity().AddDealDamageRequest(target, damage);
            if (target.hasTemporaryDamage)
            {
                target.RemoveTemporaryDamage();
            }
        });
    }

    private static void Settle(Tween? tween)
    {
        if (tween is { IsActive: true })
        {
            tween.Complete();
            tween.Kill();
        }
    }
}
