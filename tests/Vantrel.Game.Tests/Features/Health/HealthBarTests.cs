/*
 * Checks how the enemy's health bar and the player's health displays follow changes of health. The
 * tests change values on the entities or in the stored player stats, step the game so the displays
 * catch up, and read fills and texts from the real components. The enemy's bar takes previewed
 * damage into account, while the player's displays use the maximum stored in the meta context.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Combat;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.HealthDisplays;

[Collection(BootedGameCollection.Name)]
public sealed class HealthBarTests
{
    /// <summary>
    /// The fill is (health - preview) / max kept within 0 and 1, and the trail is health / max
    /// likewise: 10, 6, 4 gives 0.2 and 0.6, while 3 - 5 gives 0 and 12 / 10 gives 1. The text
    /// shows health unclamped.
    /// </summary>
    [Theory]
    [InlineData(10, 6, 4, 0.2f, 0.6f, "6")]
    [InlineData(10, 6, 0, 0.6f, 0.6f, "6")]
    [InlineData(10, 3, 5, 0f, 0.3f, "3")]
    [InlineData(10, 12, 0, 1f, 1f, "12")]
    public void An_enemy_bar_drops_to_the_health_after_the_preview_while_the_trailing_bar_follows_to_the_present_health(int max, int health, int preview, float fill, float trail, string text)
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var bar = enemy.sceneObject.instance.GetComponentInChildren<EnemyHealthBar>()!;
        Assert.Equal(1f, bar.temporaryDamageBar!.FillAmount);

        enemy.ReplaceMaxHealth(max);
        enemy.ReplaceHealth(health);
        enemy.ReplaceTemporaryDamage(preview);
        round.Step();
        // Read after a single step, before the trail has settled; the 0.4 s that follow bring it
        // to its final value.
        var early = bar.temporaryDamageBar.FillAmount;
        round.StepSeconds(0.4);

        Assert.Equal(fill, bar.healthBar!.FillAmount, 4);
        Assert.Equal(trail, bar.temporaryDamageBar.FillAmount, 4);
        Assert.Equal(text, bar.healthText!.Text);
        if (trail < 1f)
        {
            // The trailing bar was still on its way down behind the real one.
            Assert.True(early > trail + 0.01f, $"trail at {early} right after the change");
        }
    }

    [Fact]
    public void When_the_previewed_blow_lands_both_bars_meet()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var bar = enemy.sceneObject.instance.GetComponentInChildren<EnemyHealthBar>()!;
        enemy.ReplaceMaxHealth(20);
        enemy.ReplaceHealth(20);
        enemy.ReplaceTemporaryDamage(5);
        round.StepSeconds(0.5);
        Assert.Equal(0.75f, bar.healthBar!.FillAmount, 4);
        Assert.Equal(1f, bar.temporaryDamageBar!.FillAmount, 4);

        // As the player's attack lands its blow: the request, and the preview taken away.
        round.Hit(enemy, 5);
        // The preview goes before the next step, so the blow is not counted twice: with it left in
        // place the fill would be (15 - 5) / 20 = 0.5 instead of 0.75.
        enemy.RemoveTemporaryDamage();
        round.StepSeconds(0.5);

        Assert.Equal(15, enemy.health.value);
        Assert.Equal(0.75f, bar.healthBar.FillAmount, 4);
        Assert.Equal(0.75f, bar.temporaryDamageBar.FillAmount, 4);
    }

    /// <summary>
    /// A third of 30 is 10 and a third of 32 is 10.67, so in both cases 10 warns and 11 does not.
    /// </summary>
    [Theory]
    [InlineData(30, 10, true)]
    [InlineData(30, 11, false)]
    [InlineData(30, 1, true)]
    [InlineData(32, 10, true)]
    [InlineData(32, 11, false)]
    public void The_low_health_warning_plays_at_or_below_the_whole_third_of_the_base_maximum(int max, int health, bool warning)
    {
        using var round = CombatRound.Start();
        round.Contexts.meta.playerStats.value.maxHP = max;
        var bar = round.Game.Host.FindComponent<PlayerHealthBar>();

        round.Player.ReplaceHealth(health);
        round.Step(2);

        Assert.Equal(warning, bar.IsWarning);
        Assert.Equal($"{health}/{max}", bar.textHint!.Text);
        round.Player.ReplaceHealth(max);
        round.Step(2);
        Assert.False(bar.IsWarning);
    }

    /// <summary>
    /// The label counts damage taken, max - health: 30 - 24 = 6, and 33 health gives -3. The fill
    /// for 33 stops at 1 instead of 1.1.
    /// </summary>
    [Theory]
    [InlineData(24, 0.8f, "24/30", "6/30")]
    [InlineData(33, 1f, "33/30", "-3/30")]
    [InlineData(0, 0f, "0/30", "30/30")]
    public void The_player_displays_read_against_the_stored_base_maximum_and_only_the_fill_is_clamped(int health, float fill, string hint, string taken)
    {
        using var round = CombatRound.Start();
        round.Contexts.meta.playerStats.value.maxHP = 30;
        var bar = round.Game.Host.FindComponent<PlayerHealthBar>();
        var label = round.Game.Host.FindComponent<PlayerHealthLabel>().GetComponentInChildren<Label>()!;

        round.Player.ReplaceHealth(health);
        round.Step(2);

        Assert.Equal(fill, bar.fillImage!.FillAmount, 4);
        Assert.Equal(hint, bar.textHint!.Text);
        Assert.Equal(taken, label.Text);
    }

    [Fact]
    public void The_damage_label_reads_0_of_21_in_the_main_menu_and_follows_the_round_once_it_starts()
    {
        using var game = BootedGame.InMainMenu();
        var label = game.Host.FindComponent<PlayerHealthLabel>().GetComponentInChildren<Label>()!;
        Assert.Equal(PlayerHealthLabel.MainMenuText, label.Text);
        Assert.Equal("0/21", label.Text);

        game.GameStateService.SetState(GameState.Gameplay);
        game.Host.StepFrames(3);
        // The maximum is read from the running game, so the expected text does not depend on a
        // fixed number; losing 4 health reads as 4 taken.
        var max = game.Contexts.meta.playerStats.value.maxHP;
        game.Contexts.game.playerEntity!.ReplaceHealth(max - 4);
        game.Host.StepFrames(2);

        Assert.Equal($"4/{max}", label.Text);
    }
}
