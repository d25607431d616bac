using System.Globalization;
using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// What the analytics events read of the round, with the fallbacks of a value that does not exist
/// (yet): 0 for counts and amounts, "null" for an enemy's values. Numbers are written in the
/// invariant culture.
/// </summary>
public sealed class AnalyticsReadings
{
    /// <summary>The text of an enemy's value when there is no enemy.</summary>
    public const string Null = "null";

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _enemies;

    public AnalyticsReadings(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _enemies = contexts.game.GetGroup(GameMatcher.Enemy);
    }

    /// <summary>"Level: " and the level's index within its zone.</summary>
    public string LevelName => "Level: " + Decimal(_contexts.meta.hasCurrentLevel ? _contexts.meta.currentLevel.number : 0);

    public int SpinCount => _contexts.game.hasSpinCount ? _contexts.game.spinCount.value : 0;

    public int TotalPoints => _contexts.game.hasTotalPoints ? _contexts.game.totalPoints.value : 0;

    public int TotalRoundPoints => _contexts.game.hasTotalRoundPoints ? _contexts.game.totalRoundPoints.value : 0;

    public int KilledEnemies => _contexts.game.hasKilledEnemies ? _contexts.game.killedEnemies.value : 0;

    public int RoundCoins => _contexts.meta.hasRoundResources ? CoinsOf(_contexts.meta.roundResources.values) : 0;

    public int RerollCoins => _contexts.meta.hasRoundRerollExpenses ? CoinsOf(_contexts.meta.roundRerollExpenses.values) : 0;

    /// <summary>The first entity with <c>Enemy</c> in the group's order, or null.</summary>
    public GameEntity? FirstEnemy
    {
        get
        {
            foreach (var enemy in _enemies)
            {
                return enemy;
            }

            return null;
        }
    }

    /// <summary>The last entity with <c>Enemy</c> in the group's order, or null.</summary>
    public GameEntity? LastEnemy
    {
        get
        {
            GameEntity? last = null;
            foreach (var enemy in _enemies)
            {
                last = enemy;
            }

            return last;
        }
    }

    /// <summary>The name of the enemy's scene object ("" when it has none).</summary>
    public static string NameOf(GameEntity enemy) => enemy.hasSceneObject ? enemy.sceneObject.instance.Name : "";

    public static int HealthOf(GameEntity enemy) => enemy.hasHealth ? enemy.health.value : 0;

    /// <summary>What is left of the enemy's health after <paramref name="points"/>, at least 0, as a single-precision number.</summary>
    public static string HealthLeft(GameEntity enemy, int points) => Single(Math.Max(0, HealthOf(enemy) - points));

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Single(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static int CoinsOf(Dictionary<ResourceType, int>? values) =>
        values is not null && values.TryGetValue(ResourceType.Coin, out var coins) ? coins : 0;
}
