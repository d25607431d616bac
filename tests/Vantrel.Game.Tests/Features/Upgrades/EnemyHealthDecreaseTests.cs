/*
 * Checks how the bought enemy-health decrease lowers health, first as plain arithmetic on
 * ScaledHealth and then in a booted game. The game tests set the boost's level, create an entity,
 * step frames and read its components back. xUnit builds a new instance per case, so no case sees
 * another's entities, and Dispose ends the game afterwards.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Upgrades;

[Collection(BootedGameCollection.Name)]
public sealed class EnemyHealthDecreaseTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    /// <summary>
    /// The cases fit maxHealth * decrease * (1 + perLoop * loops): 25 * 0.5 * (1 + 0.5 * 2) = 25,
    /// while a plain 12.5 goes to the even 12. Negative loops count as 0, and 3 * 0.1 would round
    /// to 0 but is kept at 1.
    /// </summary>
    [Theory]
    [InlineData(25, 0.5f, 0f, 0, 12)]
    [InlineData(25, 0.5f, 0.5f, 2, 25)]
    [InlineData(25, 0.5f, 0.5f, -3, 12)]
    [InlineData(40, 1f, 0.25f, 1, 50)]
    [InlineData(1, 0.05f, 0f, 0, 1)]
    [InlineData(3, 0.1f, 0f, 0, 1)]
    public void Health_is_decreased_grown_by_the_loops_rounded_half_to_even_and_kept_at_least_1(int maxHealth, float decrease, float perLoop, int loops, int expected)
    {
        Assert.Equal(expected, DecreaseEnemyHealthUpgradeSystem.ScaledHealth(maxHealth, decrease, perLoop, loops));
    }

    [Fact]
    public void Each_enemy_is_scaled_once_when_it_first_has_a_maximum()
    {
        BoostLevels.Replace(_game.Contexts.meta, BoostType.EnemyHealthDecrease, 0);
        var upgrades = _game.CoreContainer.Resolve<UpgradesService>();
        var config = _game.CoreContainer.Resolve<EnemyConfig>();
        var loops = _game.CoreContainer.Resolve<LevelService>().ZoneLoopCount();
        var expected = DecreaseEnemyHealthUpgradeSystem.ScaledHealth(200, upgrades.GetCurrentUpgradeValue(BoostType.EnemyHealthDecrease), config.healthMultiplierPerLoop, loops);
        Assert.True(expected < 200);

        var enemy = _game.Contexts.game.CreateEntity();
        enemy.isEnemy = true;
        enemy.AddHealth(200);
        enemy.AddMaxHealth(200);
        _game.Host.StepFrames(3);

        Assert.Equal((expected, expected, true), (enemy.health.value, enemy.maxHealth.value, enemy.isHealthDecreased));

        // The entity already carries isHealthDecreased, so a later maximum of 200 stays as it is
        // instead of being scaled again.
        enemy.ReplaceMaxHealth(200);
        _game.Host.StepFrames(1);
        Assert.Equal(200, enemy.maxHealth.value);
    }

    [Fact]
    public void Entities_that_are_not_enemies_keep_their_health()
    {
        BoostLevels.Replace(_game.Contexts.meta, BoostType.EnemyHealthDecrease, 0);
        var other = _game.Contexts.game.CreateEntity();
        other.AddHealth(200);
        other.AddMaxHealth(200);
        _game.Host.StepFrames(2);

        Assert.Equal(200, other.maxHealth.value);
        Assert.False(other.isHealthDecreased);
    }

    public void Dispose() => _game.Dispose();
}
