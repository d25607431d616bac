/*
 * Checks how an enemy walks in, strikes, pays coins and flashes when hurt. The step and gold boost
 * theories call their rules directly; the other tests start a CombatRound, place the enemy or
 * change the tuning, and step frames. For a timed phase, EnterPhase clears the advance count and
 * notes the start, so it has to come before UntilAdvance, which measures from that start.
 */
using System.Numerics;
using Vantrel.Content;
using Vantrel.Content.Characters;
using Vantrel.Engine.Rendering;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Combat;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the games booted here never
/// overlap.
/// </summary>
[Collection(BootedGameCollection.Name)]
public sealed class EnemyTests
{
    /// <summary>
    /// One frame at 60 frames a second. Things happen on frame boundaries, so the waits below are
    /// allowed one frame less and two frames more than the exact time.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The step is (10 - 4) / 3 = 2, so 12 goes to 10. From 4.5 a full step would pass the line, so
    /// it is cut short at 4. At 4.005 the enemy already counts as standing on the line, and there
    /// or beyond it the answer is null.
    /// </summary>
    [Theory]
    [InlineData(12f, 10f)]
    [InlineData(10f, 8f)]
    [InlineData(8f, 6f)]
    [InlineData(6f, 4f)]
    [InlineData(4.5f, 4f)]
    [InlineData(4.005f, null)]
    [InlineData(4f, null)]
    [InlineData(3f, null)]
    public void An_enemy_steps_towards_the_line_and_its_last_step_lands_on_it(float from, float? to)
    {
        var config = new EnemyConfig { startXPosition = 10f, attackXPosition = 4f, stepCount = 3 };

        var step = MoveEnemySystem.NextStep(new Vector3(from, 0.5f, 0f), config);

        Assert.Equal(to, step?.X);
        if (step is { } next)
        {
            // Only X may change, so the height given above has to come through the step.
            Assert.Equal(0.5f, next.Y);
        }
    }

    /// <summary>
    /// Three steps from 6 to 1.5 are 1.5 long each, which gives the stops; the fifth phase starts
    /// on the line and moves nothing. The round is not settled, because the entrance walk is itself
    /// the first phase measured.
    /// </summary>
    [Fact]
    public void An_enemy_walks_in_from_its_entrance_one_step_per_move_phase_and_then_stands_on_the_line()
    {
        // Three steps from the start to the line, whatever the authored tuning.
        using var round = CombatRound.Start(configure: ThreeSteps, settle: false);
        var enemy = round.Enemy;
        var config = round.EnemyConfig;
        Assert.Equal(CombatClockState.EnemyMove, round.World.combatClock.current);
        Assert.InRange(enemy.transform.instance.Position.X, WorldLayout.EnemyEntrancePlace.X - 0.01f, WorldLayout.EnemyEntrancePlace.X);

        var stops = new List<float>();
        var waits = new List<double>();
        for (var phase = 0; phase < 5; phase++)
        {
            // Phase 0 was begun by Start, whose one frame may already have moved the enemy
            // slightly, so its walk is measured from the entrance place itself.
            var from = phase == 0 ? WorldLayout.EnemyEntrancePlace.X : enemy.transform.instance.Position.X;
            if (phase > 0)
            {
                round.EnterPhase(CombatClockState.EnemyMove);
            }

            waits.Add(round.UntilAdvance());
            // A null step falls back to the current place and gives a walk of zero. The extra 0.3
            // seconds let the walk finish, since the clock is asked to advance before the enemy
            // has stopped.
            var walk = Math.Abs(from - (MoveEnemySystem.NextStep(new Vector3(from, 0f, 0f), config)?.X ?? from)) / config.movementSpeed;
            round.StepSeconds(walk + 0.3);
            stops.Add(enemy.transform.instance.Position.X);
            Assert.False(enemy.animator.value.ReadBool(CombatAnimatorNames.IsMoving));
        }

        Assert.Equal([6f, 4.5f, 3f, 1.5f, 1.5f], stops);
        var entrance = (WorldLayout.EnemyEntrancePlace.X - 6f) / config.movementSpeed;
        // The request comes 0.5 seconds after the walk's own time (distance / speed). With nothing
        // left to walk, as in the fifth phase, it comes almost at once.
        Assert.InRange(waits[0], entrance + 0.5 - Frame, entrance + 0.5 + (2 * Frame));
        Assert.InRange(waits[1], (1.5 / config.movementSpeed) + 0.5 - Frame, (1.5 / config.movementSpeed) + 0.5 + (2 * Frame));
        Assert.InRange(waits[4], 0, 2 * Frame);

        // Read when the walk's own time is up, while its late-started tween still has a little way to go.
        Assert.InRange(enemy.animator.value.ReadFloat(CombatAnimatorNames.DistanceToPlayer), 0.01f, 1f / 3f);
    }

    [Fact]
    public void A_walk_starts_late_by_the_start_delay_and_the_clock_moves_on_before_it_ends()
    {
        using var round = CombatRound.Start(configure: ThreeSteps);
        var enemy = round.Enemy;
        round.PlaceEnemy(enemy, 6f);
        var walk = 1.5 / round.EnemyConfig.movementSpeed;

        round.EnterPhase(CombatClockState.EnemyMove);
        // EnterPhase has already run one frame, so this stops one frame short of the delay: the
        // walk animation plays while the enemy has not moved yet.
        round.StepSeconds(MoveEnemySystem.WalkStartDelay - (2 * Frame));
        Assert.Equal(6f, enemy.transform.instance.Position.X);
        Assert.True(enemy.animator.value.ReadBool(CombatAnimatorNames.IsMoving));
        Assert.True(CombatRound.InState(enemy, CharacterAnimators.Walk));

        round.UntilAdvance();
        // At the request the enemy is still up to 0.1 short of 4.5; it lands exactly within the
        // next 0.2 seconds.
        Assert.InRange(enemy.transform.instance.Position.X, 4.5f, 4.6f);
        Assert.NotEqual(4.5f, enemy.transform.instance.Position.X);
        round.StepSeconds(0.2);

        Assert.Equal(4.5f, enemy.transform.instance.Position.X);
        Assert.InRange(round.LastAdvanceAt - round.PhaseStartedAt, walk + 0.5 - Frame, walk + 0.5 + (2 * Frame));
    }

    [Fact]
    public void An_enemy_on_the_line_strikes_the_player_after_the_hit_delay_and_the_phase_lasts_the_attack()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var player = round.Player;
        var health = player.health.value;
        // An offset of 0.005 still counts as on the line, while the 0.02 of the next test does
        // not.
        round.PlaceEnemy(enemy, round.EnemyConfig.attackXPosition + 0.005f);

        round.EnterPhase(CombatClockState.EnemyAttack);
        Assert.True(CombatRound.InState(enemy, CharacterAnimators.Attack));
        Assert.True(CombatRound.InState(player, CharacterAnimators.Brace));
        // With the frame run by EnterPhase this ends one frame before the blow; the three frames
        // after it carry the time past the blow.
        round.StepSeconds(EnemyAttackSystem.HitDelay - (2 * Frame));
        Assert.Equal(health, player.health.value);
        round.StepSeconds(3 * Frame);
        Assert.Equal(health - enemy.damage.value, player.health.value);

        var waited = round.UntilAdvance();

        Assert.InRange(waited, round.EnemyConfig.attackAnimationDuration - Frame, round.EnemyConfig.attackAnimationDuration + (2 * Frame));
    }

    [Fact]
    public void Without_an_enemy_on_the_line_the_attack_phase_ends_at_once_without_damage()
    {
        using var round = CombatRound.Start();
        var health = round.Player.health.value;
        round.PlaceEnemy(round.Enemy, round.EnemyConfig.attackXPosition + 0.02f);

        round.EnterPhase(CombatClockState.EnemyAttack);
        var waited = round.UntilAdvance();
        round.StepSeconds(1);

        Assert.InRange(waited, 0, 2 * Frame);
        Assert.Equal(health, round.Player.health.value);
    }

    /// <summary>
    /// The reward is divided into whole coins: 25 at 10 per coin gives 2 coins and a rest of 5. A
    /// reward of 7 drops no coin and is paid wholly as rest.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 2, 5)]
    [InlineData(7, 10, 0, 7)]
    [InlineData(20, 5, 4, 0)]
    public void A_killed_enemy_drops_whole_coins_that_pay_on_arrival_and_the_rest_after_the_wait(int reward, int moneyPerCoin, int coins, int rest)
    {
        using var round = CombatRound.Start(configure: r => r.EnemyConfig.moneyPerCoin = moneyPerCoin);
        var config = round.EnemyConfig;
        var enemy = round.Enemy;
        enemy.ReplaceEnemyCoinReward(reward);
        // Coins that already match the filter are counted first, so the checks compare
        // differences.
        var flying = CoinsInFlight(round);

        round.Hit(enemy, 1000);
        round.Step();
        Assert.Equal(flying + coins, CoinsInFlight(round));
        // Stops just before drop, delay and collection are over, when nothing may have been paid;
        // 0.1 seconds later the coins and the rest must both be in.
        round.StepSeconds(config.dropDuration + config.collectDelay + config.collectDuration - 0.05);
        Assert.Equal(0, RoundCoins(round));
        round.StepSeconds(0.1);

        Assert.Equal(reward, RoundCoins(round));
        Assert.Equal(flying, CoinsInFlight(round));
        Assert.Equal(reward, (coins * moneyPerCoin) + rest);
    }

    /// <summary>
    /// Halves go to the even number: 1.5 * 3 = 4.5 pays 4, but 1.5 * 5 = 7.5 pays 8.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.5f, 5, 8)]
    [InlineData(1f, 10, 10)]
    [InlineData(1.1f, 25, 28)]
    public void The_gold_boost_scales_an_encounters_reward_rounded_half_to_even(float boost, int reward, int paid) =>
        Assert.Equal(paid, SpawnEnemySystem.BoostedReward(boost, reward));

    /// <summary>
    /// The flash starts at 0.8 and loses 2 per second: about 0.77 after one frame and 0.37 after
    /// 0.2 seconds more. A further 0.3 seconds would take it below zero, so the last check proves
    /// the floor.
    /// </summary>
    [Fact]
    public void The_damage_flash_fades_by_its_speed_after_each_preview_change_and_stays_at_zero()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        var widget = enemy.sceneObject.instance.GetComponent<TakeDamageWidget>()!;
        widget.damageAlpha = 0.8f;
        widget.damageFalloutSpeed = 2f;

        enemy.ReplaceTemporaryDamage(3);
        round.Step();
        var alpha = widget.takeDamageRenderer!.Color.A;
        round.StepSeconds(0.2);
        var later = widget.takeDamageRenderer.Color.A;
        round.StepSeconds(0.3);

        Assert.InRange(alpha, 0.74f, 0.8f);
        Assert.InRange(later, 0.34f, 0.42f);
        Assert.Equal(Color.White.WithAlpha(0f), widget.takeDamageRenderer.Color);
    }

    /// <summary>
    /// A reward of 10 at 10 per coin drops exactly one coin, which the search for a single active
    /// coin relies on.
    /// </summary>
    [Fact]
    public void A_coin_returned_early_and_handed_out_again_is_neither_moved_nor_taken_back_by_its_old_flight()
    {
        using var round = CombatRound.Start(configure: r => r.EnemyConfig.moneyPerCoin = 10);
        var config = round.EnemyConfig;
        var pool = round.Game.CoreContainer.Resolve<Vantrel.Common.IObjectPoolService>();
        round.Enemy.ReplaceEnemyCoinReward(10);
        round.Hit(round.Enemy, 1000);
        round.Step();
        round.StepSeconds(config.dropDuration * 0.5);
        var dropped = round.Game.Host.FindComponents<SpriteRenderer>().Single(r => r.SceneObject.Name.StartsWith("Coin", StringComparison.Ordinal) && r.SceneObject.ActiveInHierarchy).SceneObject;

        pool.Destroy(dropped);
        // The pool hands the same object out again, so a flight still holding it could move it,
        // return it or pay for it. Waiting out the whole flight shows that none of this happens.
        var reused = pool.Create("Coin", new Vector3(-3f, 2f, 0f), Quaternion.Identity);
        round.StepSeconds(config.dropDuration + config.collectDelay + config.collectDuration + 0.2);

        Assert.Same(dropped, reused);
        Assert.True(reused.ActiveSelf);
        Assert.Equal(new Vector3(-3f, 2f, 0f), reused.Transform.Position);
        Assert.Equal(0, RoundCoins(round));
    }

    private static int CoinsInFlight(CombatRound round) =>
        round.Game.Host.FindComponents<SpriteRenderer>().Count(r => r.Sprite == Content.Look.LookSprites.Coin && r.SceneObject.ActiveInHierarchy && r.SceneObject.Name.StartsWith("Coin", StringComparison.Ordinal));

    /// <summary>
    /// Missing round resources, or no coin entry among them, read as 0.
    /// </summary>
    private static int RoundCoins(CombatRound round) =>
        round.Contexts.meta.hasRoundResources && round.Contexts.meta.roundResources.values.TryGetValue(ResourceType.Coin, out var coins) ? coins : 0;

    /// <summary>
    /// Passed as the configure step, so it takes effect before the round enters Gameplay.
    /// </summary>
    private static void ThreeSteps(CombatRound round) => round.EnemyConfig.stepCount = 3;
}
