namespace Vantrel;

/// <summary>The enemies: spawn, the walk of the move phase, the attack of the attack phase, the coins of a kill.</summary>
public sealed class EnemySystem : InjectableFeature
{
    public EnemySystem(Contexts contexts)
        : base(nameof(EnemySystem))
    {
        Add(new SpawnEnemySystem(contexts));
        Add(new MoveEnemySystem(contexts));
        Add(new EnemyAttackSystem(contexts));
        Add(new RewardCoinsOnEntityDeathSystem(contexts));
    }
}
