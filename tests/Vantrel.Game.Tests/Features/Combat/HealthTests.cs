/*
 * Checks what a damage request does to health, animation, kill count and the end of the round.
 * Each test starts a round, creates requests through Hit and steps frames so that the game's
 * systems handle them. The player's death tests then step past deathEndScreenDelay, because the
 * killed mark and the lost round follow the hit only after that wait.
 */
using Vantrel.Content.Characters;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Combat;

[Collection(BootedGameCollection.Name)]
public sealed class HealthTests
{
    /// <summary>
    /// A hit of 7 on 5 health leaves 0, not -2. A hit of 0 still reports health to the listener and
    /// plays the hurt state.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, CharacterAnimators.Dead, true)]
    [InlineData(5, 3, 2, CharacterAnimators.Hurt, false)]
    [InlineData(5, 0, 5, CharacterAnimators.Hurt, false)]
    [InlineData(5, 5, 0, CharacterAnimators.Dead, true)]
    public void A_hit_on_an_enemy_leaves_health_never_below_zero_and_plays_hurt_or_death(int health, int amount, int left, string state, bool killed)
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        enemy.ReplaceHealth(health);
        // Lets the change to the starting health pass before the listener is added, so that only
        // the hit is heard.
        round.Step();
        var heard = new List<int>();
        enemy.AddHealthListener(new HealthRecorder(heard));

        round.Hit(enemy, amount);
        // The second frame would reveal a hit that was applied or reported twice.
        round.Step(2);

        Assert.Equal([left], heard);
        Assert.Equal(left, enemy.health.value);
        // A killed enemy's animator stops: its death is the puff and the ghost.
        Assert.True(killed ? !enemy.animator.value.Enabled : CombatRound.InState(enemy, state));
        Assert.Equal(killed, enemy.isKilled);
        // The counter component may not exist before the first kill, which reads as 0.
        Assert.Equal(killed ? 1 : 0, round.World.hasKilledEnemies ? round.World.killedEnemies.value : 0);
    }

    /// <summary>
    /// Two hits wait in the same frame and a third, of 0, comes after the kill, so both ways of
    /// counting a death twice are tried.
    /// </summary>
    [Fact]
    public void A_kill_is_counted_once_even_when_more_hits_reach_the_dead_enemy()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;

        round.Hit(enemy, 1000);
        round.Hit(enemy, 3);
        round.Step();
        round.Hit(enemy, 0);
        round.Step();

        Assert.True(enemy.isKilled);
        Assert.Equal(1, round.World.killedEnemies.value);
    }

    [Fact]
    public void A_request_without_a_target_changes_nothing()
    {
        using var round = CombatRound.Start();
        var health = round.Player.health.value;

        // The request is handled within these frames without an exception, and neither the player
        // nor the game state is touched.
        round.World.CreateEntity().AddDealDamageRequest(null!, 40);
        round.Step(2);

        Assert.Equal(health, round.Player.health.value);
        Assert.Equal(GameState.Gameplay, round.Game.CurrentState);
    }

    /// <summary>
    /// The share is taken of the maximum: 10 / 40 = 0.25, which a float holds exactly.
    /// </summary>
    [Fact]
    public void The_player_is_hurt_by_the_share_of_health_lost()
    {
        using var round = CombatRound.Start();
        var player = round.Player;
        player.ReplaceMaxHealth(40);
        player.ReplaceHealth(40);
        round.Step();

        round.Hit(player, 10);
        round.Step();

        Assert.Equal(0.25f, player.animator.value.ReadFloat(CombatAnimatorNames.HurtAmount));
    }

    [Fact]
    public void The_player_at_zero_is_marked_killed_after_the_death_delay_in_real_time_and_the_round_is_lost()
    {
        using var round = CombatRound.Start();
        var player = round.Player;
        var delay = round.PlayerConfig.deathEndScreenDelay;
        // With scaled time stopped, the delay can only run out if it is counted in unscaled time.
        round.Game.Host.Clock.TimeScale = 0f;

        round.Hit(player, player.health.value + 5);
        round.Step();
        Assert.Equal(0, player.health.value);
        // The hit exceeds the health by 5, yet the share lost stays at 1.
        Assert.Equal(1f, player.animator.value.ReadFloat(CombatAnimatorNames.HurtAmount));
        // Ends shortly before the delay is over; the 0.15 seconds below then carry it past the
        // end.
        round.StepSeconds(delay - 0.1);
        Assert.False(player.isKilled);
        Assert.Equal(GameState.Gameplay, round.Game.CurrentState);

        round.StepSeconds(0.15);

        Assert.True(player.isKilled);
        Assert.Equal(GameState.GameOver, round.Game.CurrentState);
        Assert.Equal(GameState.Gameplay, round.Contexts.meta.gameState.previous);
        Assert.Equal(GameResult.Failure, round.Contexts.meta.gameResult.value);
    }

    [Fact]
    public void The_death_delay_holds_while_the_game_is_paused()
    {
        using var round = CombatRound.Start();
        var player = round.Player;

        round.Hit(player, player.health.value);
        round.Step();
        // Only the pause flag is set and the time scale is left alone, so it is the flag that
        // holds the delay, even for a second longer than its full length.
        round.World.isPaused = true;
        round.StepSeconds(round.PlayerConfig.deathEndScreenDelay + 1);
        Assert.False(player.isKilled);
        round.World.isPaused = false;
        round.StepSeconds(round.PlayerConfig.deathEndScreenDelay + 0.1);

        Assert.True(player.isKilled);
    }

    /// <summary>
    /// The round is already won when the player dies. The killed mark still comes, but the state
    /// and the Success result must stay.
    /// </summary>
    [Fact]
    public void A_death_after_the_round_ended_changes_neither_state_nor_result()
    {
        using var round = CombatRound.Start();
        var player = round.Player;
        round.Contexts.meta.ReplaceGameResult(GameResult.Success);
        round.Contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        round.Step();

        round.Hit(player, player.health.value);
        round.StepSeconds(round.PlayerConfig.deathEndScreenDelay + 0.2);

        Assert.True(player.isKilled);
        Assert.Equal(GameState.GameOver, round.Game.CurrentState);
        Assert.Equal(GameResult.Success, round.Contexts.meta.gameResult.value);
    }

    /// <summary>
    /// The game goes through GameOver to the main menu within a few frames, while the death delay
    /// of the first player is still running. When it runs out, its mark must not land on the new
    /// player.
    /// </summary>
    [Fact]
    public void The_death_mark_does_not_reach_a_player_spawned_after_the_death()
    {
        using var round = CombatRound.Start();
        var dead = round.Player;
        round.Hit(dead, dead.health.value);
        round.Step();

        round.Contexts.meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
        round.Step();
        round.Contexts.meta.ReplaceGameState(GameState.MainMenu, GameState.GameOver);
        round.Step();
        var next = round.Player;
        round.StepSeconds(round.PlayerConfig.deathEndScreenDelay + 0.2);

        Assert.NotSame(dead, next);
        Assert.False(dead.isEnabled);
        Assert.False(next.isKilled);
    }

    /// <summary>
    /// Writes into the list owned by the test, so the test can check the number of calls as well as
    /// the values.
    /// </summary>
    private sealed class HealthRecorder(List<int> heard) : IHealthListener
    {
        public void OnHealth(GameEntity entity, int value) => heard.Add(value);
    }
}
