using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The enemies' attack phase: every enemy in play on the attack line strikes. Its "Attack" and the
/// player's "Damaged" are set at once; the hit, of the enemy's damage as it stands now, reaches the
/// player 0.66 s later if that player entity is still the live player. The clock advances
/// <see cref="EnemyConfig.attackAnimationDuration"/> after the phase began when any enemy struck,
/// otherwise at the next update.
/// </summary>
public sealed class EnemyAttackSystem : CombatPhaseSystem
{
    /// <summary>Seconds from the start of an enemy's strike to its hit.</summary>
    public const float HitDelay = 0.66f;

    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = [];
    private readonly Action _progressClock;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    public EnemyAttackSystem(Contexts contexts)
        : base(contexts, CombatClockState.EnemyAttack)
    {
        _enemies = EnemiesInPlay.Group(contexts);
        _progressClock = () => CombatClockComponent.ProgressClock(Contexts);
    }

    protected override void OnPhase()
    {
        var wait = 0f;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            if (!EnemiesInPlay.IsOnAttackLine(enemy.transform.instance.Position.X, _enemyConfig))
            {
                continue;
            }

            wait = _enemyConfig.attackAnimationDuration;
            Strike(enemy);
        }

        _timeline.CallAfter(wait, _progressClock);
    }

    private void Strike(GameEntity enemy)
    {
        var player = Contexts.game.playerEntity;
        if (player is { hasAnimator: true })
        {
            player.animator.value.FireTrigger(CombatAnimatorNames.Damaged);
        }

        if (enemy.hasAnimator)
        {
            enemy.animator.value.FireTrigger(CombatAnimatorNames.Attack);
        }

        var damage = enemy.hasDamage ? enemy.damage.value : 0;
        _timeline.CallAfter(HitDelay, () =>
        {
            // Only the player this strike was aimed at takes it: not one of a later round.
            if (player is { isEnabled: true, isPlayer: true })
            {
                Contexts.game.CreateEntity().AddDealDamageRequest(player, damage);
            }
        });
    }
}
