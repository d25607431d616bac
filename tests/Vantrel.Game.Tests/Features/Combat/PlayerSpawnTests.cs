/*
 * Checks that the main menu spawns the player with boosted health at its place, and that a menu
 * reached after a finished round puts a fresh player there instead of the old one.
 */
using Vantrel.Content;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Combat;

[Collection(BootedGameCollection.Name)]
public sealed class PlayerSpawnTests
{
    /// <summary>
    /// A stored value of zero or less falls back to a base health of 100.
    /// </summary>
    [Theory]
    [InlineData(120, 120)]
    [InlineData(37, 37)]
    [InlineData(0, 100)]
    [InlineData(-5, 100)]
    public void The_player_spawns_at_its_point_with_the_stored_health_times_the_boost(int stored, int baseHealth)
    {
        // The stored value is written before booting, because the player is spawned on the way
        // into the first menu.
        using var game = new BootedGame(p => p.SetInt(StoredPlayerStats.MaxHPKey, stored));
        game.StepUntilBooted();
        game.Host.StepFrames(2);

        var player = game.Contexts.game.playerEntity!;
        var boost = game.CoreContainer.Resolve<UpgradesService>().GetCurrentUpgradeValue(BoostType.HealthBoost);
        float product = boost * baseHealth;
        // Halves go to the even number: a product of 55.5 would give 56, and 54.5 would give 54.
        var expected = (int)MathF.Round(product, MidpointRounding.ToEven);

        Assert.Equal(baseHealth, game.Contexts.meta.playerStats.value.maxHP);
        Assert.Equal((expected, expected), (player.health.value, player.maxHealth.value));
        Assert.Equal(WorldLayout.PlayerPlace, player.transform.instance.Position);
        Assert.True(player.hasAnimator);
    }

    [Fact]
    public void A_new_main_menu_after_a_round_replaces_the_player_with_a_fresh_one()
    {
        using var round = CombatRound.Start();
        var first = round.Player;
        // Wounds the first player, so that full health on the second proves it was not carried
        // over.
        round.Hit(first, 30);
        round.Step();

        round.Contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        round.Step();
        round.Contexts.meta.ReplaceGameState(GameState.MainMenu, GameState.GameOver);
        round.Step();

        var second = round.Player;
        Assert.NotSame(first, second);
        Assert.False(first.isEnabled);
        Assert.Equal(second.maxHealth.value, second.health.value);
        Assert.Single(round.World.GetEntities(), e => e.isPlayer);
    }
}
