using System.Numerics;
using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Brings in the enemy of each spawn request: an instance of the encounter's template from the
/// default pool, placed at the enemy spawn point at scale 1 (its entity, made by the hand-out, takes
/// its health and damage from the template), paying the encounter's coin reward times the gold boost,
/// rounded half to even.
/// </summary>
public sealed class SpawnEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Injected]
    private IObjectPoolService _pool = null!;

    [Injected]
    private UpgradesService _upgradesService = null!;

    public SpawnEnemySystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpawnEnemyRequest.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
        {
            var encounter = request.spawnEnemyRequest.value;
            var place = SpawnPoints.PositionOf(_contexts, CharacterType.Enemy);
            var enemy = _pool.Create(encounter.enemy);
            enemy.Transform.Position = place;
            enemy.Transform.LocalScale = Vector3.One;
            var entity = enemy.GetComponent<SceneObjectEntity>()?.Entity
                ?? throw new InvalidOperationException($"The enemy template '{encounter.enemy}' has no {nameof(SceneObjectEntity)} on its root, so its instance has no entity.");
            entity.ReplaceEnemyCoinReward(BoostedReward(_upgradesService.GetCurrentUpgradeValue(BoostType.GoldBoost), encounter.coinReward));
        }
    }

    /// <summary>The single-precision product of the gold boost and the reward, rounded half to even.</summary>
    public static int BoostedReward(float goldBoost, int coinReward)
    {
        float product = goldBoost * coinReward;
        return (int)MathF.Round(product, MidpointRounding.ToEven);
    }
}
