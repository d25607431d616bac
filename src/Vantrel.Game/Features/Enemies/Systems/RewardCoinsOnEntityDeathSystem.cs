using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// Pays a killed enemy's coin reward: one coin per whole <see cref="EnemyConfig.moneyPerCoin"/> bursts
/// from just above the enemy, lands within the drop radius, rests, then flies to the round's coin
/// label, where it adds its coins as it arrives; what does not make a whole coin is added once the
/// drop, the rest and the flight have passed. A coin returned to its pool early (the round ended)
/// adds nothing.
/// </summary>
public sealed class RewardCoinsOnEntityDeathSystem : ReactiveSystem<GameEntity>
{
    /// <summary>How far above the enemy's feet the coins burst out.</summary>
    private static readonly Vector3 _dropOrigin = new(0f, 0.3f, 0f);

    private readonly Contexts _contexts;

    [Injected]
    private IObjectPoolService _pool = null!;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    [Injected]
    private TweenManager _tweens = null!;

    [Injected]
    private IRandomSource _random = null!;

    [Injected]
    private EngineRuntime _runtime = null!;

    [Injected]
    private ResourceService _resources = null!;

    public RewardCoinsOnEntityDeathSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameComponentsLookup.Enemy, GameComponentsLookup.Killed).Added());

    protected override bool Filter(GameEntity entity) => entity.hasEnemyCoinReward;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            Pay(enemy.enemyCoinReward.value, enemy.transform.instance.Position);
        }
    }

    /// <summary>How many whole coins a reward drops: the reward over the coins per coin, in single precision, rounded down.</summary>
    public static int CoinCount(int reward, int moneyPerCoin)
    {
        float coins = (float)reward / moneyPerCoin;
        return (int)MathF.Floor(coins);
    }

    private void Pay(int reward, Vector3 enemyPosition)
    {
        var config = _enemyConfig;
        var count = CoinCount(reward, config.moneyPerCoin);
        var label = _contexts.meta.coinsLabel.value;
        var goal = UiWorldPoint.Of(label, _runtime) with { Z = 0f };
        var start = enemyPosition + _dropOrigin;
        for (var i = 0; i < count; i++)
        {
            var rx = _random.Range(-config.dropCoinsRadius, config.dropCoinsRadius);
            var ry = _random.Range(-config.dropCoinsRadius, config.dropCoinsRadius);
            DropCoin(start, start + new Vector3(rx, ry, 0f), goal);
        }

        var remainder = reward - (count * config.moneyPerCoin);
        _timeline.CallAfter(config.dropDuration + config.collectDelay + config.collectDuration, () => AddRoundCoins(remainder));
    }

    private void DropCoin(Vector3 start, Vector3 landing, Vector3 goal)
    {
        var config = _enemyConfig;
        var coin = _pool.Create(config.coinRewardTemplate);
        var handOuts = PooledInstance.HandOutsOf(coin);
        var transform = coin.Transform;
        transform.Position = start;
        Fly(transform, start, landing, config.dropDuration, config.dropEase).OnComplete(() =>
            _timeline.CallAfter(config.collectDelay, () =>
            {
                if (!PooledInstance.IsStillHandedOut(coin, handOuts))
                {
                    return;
                }

                Fly(transform, landing, goal, config.collectDuration, config.collectEase).OnComplete(() =>
                {
                    _pool.Destroy(coin);
                    AddRoundCoins(config.moneyPerCoin);
                });
            }));
    }

    /// <summary>A round tween moving <paramref name="transform"/> from one point to another; it targets the transform, so the coin's return to its pool kills it.</summary>
    private ValueTween<float> Fly(Transform transform, Vector3 from, Vector3 to, float duration, Ease ease) =>
        _timeline.Own(_tweens.Float(0f, 1f, duration, t => transform.Position = from + ((to - from) * Math.Clamp(t, 0f, 1f))))
            .WithEase(ease)
            .WithTarget(transform);

    private void AddRoundCoins(int amount) => _resources.AddToRound(ResourceType.Coin, amount);
}
