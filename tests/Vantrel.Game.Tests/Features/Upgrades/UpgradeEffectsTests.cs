/*
 * Checks what a bought boost does to the running game: health to the player, free rerolls to a new
 * round. The tests write a level into the meta context, step a frame so that the game's systems
 * react, and compare the result with the value UpgradesService computes from the authored tree.
 * Expected numbers therefore follow the tree when it is rebalanced.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Upgrades;

[Collection(BootedGameCollection.Name)]
public sealed class UpgradeEffectsTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private UpgradesService Upgrades => _game.CoreContainer.Resolve<UpgradesService>();

    /// <summary>
    /// A hurt player (35) and a full one (100) must both end at the new maximum, so the refill does
    /// not depend on the health before.
    /// </summary>
    [Theory]
    [InlineData(35)]
    [InlineData(100)]
    public void Buying_health_sets_the_players_boosted_maximum_and_refills_it(int healthBefore)
    {
        var player = SpawnPlayer(maxHP: 100, health: healthBefore);

        BoostLevels.Replace(_game.Contexts.meta, BoostType.HealthBoost, 0);
        _game.Host.StepFrames(1);

        var expected = UpgradeHealthSystem.BoostedHealth(Upgrades.GetCurrentUpgradeValue(BoostType.HealthBoost), 100);
        Assert.True(expected > 100);
        Assert.Equal(expected, player.maxHealth.value);
        Assert.Equal(expected, player.health.value);
    }

    [Fact]
    public void Buying_health_without_a_player_only_raises_the_level()
    {
        // Destroying the player's scene object through the pool also removes its entity, which the
        // null check below confirms.
        _game.CoreContainer.Resolve<Vantrel.Common.IObjectPoolService>().Destroy(_game.Contexts.game.playerEntity!.sceneObject.instance);
        BoostLevels.Replace(_game.Contexts.meta, BoostType.HealthBoost, 0);
        _game.Host.StepFrames(1);

        Assert.Null(_game.Contexts.game.playerEntity);
        Assert.Equal(0, _game.Host.Runtime.Application.Preferences.GetInt(SaveKeys.healthBoostLevel));
    }

    [Fact]
    public void Another_boost_bought_leaves_the_players_health_alone()
    {
        var player = SpawnPlayer(maxHP: 100, health: 35);

        BoostLevels.Replace(_game.Contexts.meta, BoostType.GoldBoost, 0);
        _game.Host.StepFrames(1);

        Assert.Equal(35, player.health.value);
    }

    /// <summary>
    /// Level -1 means nothing bought and must give 0 rerolls; 0 and 1 are the boost's first and
    /// second entries.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_entry_into_Gameplay_grants_the_free_rerolls_of_the_bought_level(int level)
    {
        BoostLevels.Replace(_game.Contexts.meta, BoostType.FreeReroll, level);

        // The level has to be in place before this call, because the rerolls are granted on
        // entering the state.
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.Host.StepFrames(1);

        var expected = (int)Upgrades.GetCurrentUpgradeValue(BoostType.FreeReroll);
        Assert.True(level >= 0 || expected == 0, "nothing bought grants no free reroll");
        Assert.Equal(expected, _game.Contexts.game.freeRerollsRemaining.value);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The player of the main menu with the given base stats and health.</summary>
    private GameEntity SpawnPlayer(int maxHP, int health)
    {
        _game.Contexts.meta.playerStats.value.maxHP = maxHP;
        var player = _game.Contexts.game.playerEntity!;
        player.ReplaceMaxHealth(maxHP);
        player.ReplaceHealth(health);
        return player;
    }
}
