using System.Numerics;
using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The enemies' move phase: every enemy in play that stands short of the attack line walks one step
/// towards it (one walking in from beyond the start comes to the start first; the last step lands
/// exactly on the line), and the clock advances after the shared wait. A walk of d seconds sets
/// "IsMoving", starts its position tween 0.15 s later with the wait as it stands then (so all walks
/// of a phase share it), and after d seconds clears "IsMoving" and sets "DistanceToPlayer"; the wait
/// is the last walk's d plus 0.5, so the clock advances before the walk's tween has ended.
/// </summary>
public sealed class MoveEnemySystem : CombatPhaseSystem
{
    /// <summary>How long after a walk begins its position tween starts.</summary>
    public const float WalkStartDelay = 0.15f;

    /// <summary>What each walk adds to the phase's wait after its own length.</summary>
    public const float WaitAfterWalk = 0.5f;

    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = [];
    private readonly Action _progressClock;
    private float _wait;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    [Injected]
    private TweenManager _tweens = null!;

    public MoveEnemySystem(Contexts contexts)
        : base(contexts, CombatClockState.EnemyMove)
    {
        _enemies = EnemiesInPlay.Group(contexts);
        _progressClock = () => CombatClockComponent.ProgressClock(Contexts);
    }

    protected override void OnPhase()
    {
        _wait = 0f;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var from = enemy.transform.instance.Position;
            if (NextStep(from, _enemyConfig) is { } to)
            {
                Walk(enemy, from, to);
            }
        }

        _timeline.CallAfter(_wait, _progressClock);
    }

    /// <summary>
    /// Where an enemy at <paramref name="position"/> walks in the move phase: nowhere when it stands on
    /// the attack line or past it; to the start when it stands beyond the start; otherwise one step
    /// towards the line, never past it.
    /// </summary>
    public static Vector3? NextStep(Vector3 position, EnemyConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (position.X <= config.attackXPosition + EnemiesInPlay.AttackLineTolerance)
        {
            return null;
        }

        if (position.X > config.startXPosition)
        {
            return position with { X = config.startXPosition };
        }

        return position with { X = MathF.Max(config.attackXPosition, position.X - config.StepDistance) };
    }

    private void Walk(GameEntity enemy, Vector3 from, Vector3 to)
    {
        var duration = Vector3.Distance(from, to) / _enemyConfig.movementSpeed;
        _wait = duration;
        var transform = enemy.transform.instance;
        if (enemy.hasAnimator)
        {
            enemy.animator.value.WriteBool(CombatAnimatorNames.IsMoving, true);
        }

        _timeline.CallAfter(WalkStartDelay, () =>
        {
            if (!enemy.isEnabled)
            {
                return;
            }

            // Targeting the transform lets the pool kill the walk when the enemy goes back to it early.
            _timeline.Own(_tweens.Float(0f, 1f, _wait, t => transform.Position = from + ((to - from) * Math.Clamp(t, 0f, 1f))))
                .WithTarget(transform);
        });
        _timeline.CallAfter(duration, () =>
        {
            if (!enemy.isEnabled || !enemy.hasAnimator)
            {
                return;
            }

            var animator = enemy.animator.value;
            animator.WriteBool(CombatAnimatorNames.IsMoving, false);
            var config = _enemyConfig;
            animator.WriteFloat(CombatAnimatorNames.DistanceToPlayer, (transform.Position.X - config.attackXPosition) / (config.startXPosition - config.attackXPosition));
        });
        _wait += WaitAfterWalk;
    }
}
