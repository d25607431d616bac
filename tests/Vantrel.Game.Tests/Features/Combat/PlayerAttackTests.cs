/*
 * Checks the player's attack phase: choosing a target, streaming particles, spending points and
 * striking once at the end. Tests set the total points and the enemy's place and health first,
 * since the phase works from them, and then call EnterPhase and step through the time line. That
 * line is made of the particles' travel, the stream's length, the strike delay and the attack
 * animation. Launched counts every hand-out so far, so tests take a reading before the phase and
 * compare differences.
 */
using System.Numerics;
using Vantrel.Content.Characters;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Combat;

[Collection(BootedGameCollection.Name)]
public sealed class PlayerAttackTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Damage is the smaller of points and health: 30 points against 12 health strike for 12 and
    /// leave 18. There is one particle per point of damage up to MaxParticles, and with no points
    /// there is no damage, though the phase keeps its full length.
    /// </summary>
    [Theory]
    [InlineData(30, 12, 12, 12)]
    [InlineData(500, 900, 500, PlayerAttackSystem.MaxParticles)]
    [InlineData(0, 20, 0, 0)]
    public void The_points_stream_to_the_target_count_down_and_strike_for_what_they_cover(int points, int health, int damage, int particles)
    {
        using var round = CombatRound.Start();
        var config = round.PlayerConfig;
        var enemy = round.Enemy;
        round.PlaceEnemy(enemy, round.EnemyConfig.attackXPosition);
        enemy.ReplaceHealth(health);
        round.World.ReplaceTotalPoints(points);
        // The emitter is a UI element, so its place is converted to the world and put on Z = 0
        // before the distance is measured.
        var emitter = UiWorldPoint.Of(round.Contexts.meta.damageParticleEmitter.value, round.Game.Host.Runtime) with { Z = 0f };
        var travel = Vector3.Distance(emitter, enemy.transform.instance.Position) / config.attackParticleSpeed;
        var stream = config.attackParticleDuration;
        var launchedBefore = Launched(round);
        var shownDamage = new List<int>();

        round.EnterPhase(CombatClockState.PlayerAttack);
        Assert.True(CombatRound.InState(round.Player, CharacterAnimators.Prepare));
        // Runs until just before the final strike begins and notes the previewed damage in each
        // frame, which makes its whole course checkable afterwards.
        while (round.Time - round.PhaseStartedAt < travel + stream + config.finalStrikeDelay - Frame)
        {
            if (enemy.hasTemporaryDamage)
            {
                shownDamage.Add(enemy.temporaryDamage.value);
            }

            round.Step();
        }

        // The points are already spent here while the enemy's health is still whole: the stream
        // uses up points, and only the strike takes health.
        Assert.Equal(points - damage, round.World.totalPoints.value);
        // The stream may hand out one particle fewer than the damage it covers.
        Assert.InRange(Launched(round) - launchedBefore, particles - 1, particles);
        Assert.Equal(health, enemy.health.value);
        // With no points a preview may never appear, which counts as 0.
        Assert.Equal(damage, shownDamage.Count > 0 ? shownDamage[^1] : 0);
        // Equal to its own sorted copy, so the preview never falls.
        Assert.Equal(shownDamage.Order(), shownDamage);
        round.StepSeconds(config.attackAnimationDuration + (3 * Frame));
        Assert.Equal(health - damage, enemy.health.value);
        Assert.False(enemy.hasTemporaryDamage);
        // The attack animation may or may not have ended by now, so either state is accepted.
        Assert.True(CombatRound.InState(round.Player, CharacterAnimators.Attack) || CombatRound.InState(round.Player, CharacterAnimators.Idle));

        var waited = round.UntilAdvance();

        // The clock waits for all parts of the attack and a further delay after the hit.
        var expected = config.finalStrikeDelay + travel + config.attackAnimationDuration + stream + PlayerAttackSystem.ClockDelayAfterHit;
        Assert.InRange(waited, expected - Frame, expected + (2 * Frame));
    }

    /// <summary>
    /// The enemy's 100 health is more than the 30 points, so the points alone set the number of
    /// particles.
    /// </summary>
    [Fact]
    public void The_particles_of_a_stream_start_about_one_per_point_and_all_within_its_length()
    {
        using var round = CombatRound.Start();
        round.PlaceEnemy(round.Enemy, round.EnemyConfig.attackXPosition);
        round.Enemy.ReplaceHealth(100);
        round.World.ReplaceTotalPoints(30);
        var stream = round.PlayerConfig.attackParticleDuration;
        var before = Launched(round);

        round.EnterPhase(CombatClockState.PlayerAttack);
        round.StepSeconds(stream * 0.5);
        var halfway = Launched(round) - before;
        // The small margin lets the last launch happen; the second stepped afterwards must add
        // none.
        round.StepSeconds((stream * 0.5) + 0.05);
        var all = Launched(round) - before;
        round.StepSeconds(1);

        Assert.InRange(all, 29, 30);
        Assert.Equal(all, Launched(round) - before);
        Assert.InRange(halfway, 1, all - 1);
    }

    /// <summary>
    /// One encounter is in play at a time, so the other two enemies are spawned by request.
    /// Distance counts on both sides of the line: at +0.5 and -0.5 the earlier spawned one wins,
    /// and so it does when two stand at +2.
    /// </summary>
    [Fact]
    public void The_target_is_the_enemy_nearest_the_attack_line_and_the_first_of_equals()
    {
        using var round = CombatRound.Start([["Blob", "Bat", "Skull"]]);
        var line = round.EnemyConfig.attackXPosition;
        var first = round.Enemy;
        var second = Spawn(round, "Bat");
        var third = Spawn(round, "Skull");
        round.PlaceEnemy(first, line + 2f);
        round.PlaceEnemy(second, line + 0.5f);
        round.PlaceEnemy(third, line - 0.5f);

        var enemies = EnemiesInPlay.Group(round.Contexts);

        Assert.Same(second, PlayerAttackSystem.ChooseTarget(enemies, line));
        round.PlaceEnemy(third, line + 2f);
        round.PlaceEnemy(second, line + 3f);
        Assert.Same(first, PlayerAttackSystem.ChooseTarget(enemies, line));
    }

    [Fact]
    public void Without_an_enemy_in_play_the_attack_phase_ends_at_once()
    {
        using var round = CombatRound.Start();
        // Far more than the enemy's health, so no target is left when the phase begins.
        round.Hit(round.Enemy, 10_000);
        round.Step();
        round.World.ReplaceTotalPoints(12);

        round.EnterPhase(CombatClockState.PlayerAttack);
        var waited = round.UntilAdvance();

        Assert.InRange(waited, 0, 2 * Frame);
        Assert.Equal(12, round.World.totalPoints.value);
        // The unspent 12 points and the absence of flying particles show that no stream was
        // started.
        Assert.Equal(0, Flights(round));
    }

    [Fact]
    public void The_strike_is_not_made_when_the_target_left_play_before_it()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        round.PlaceEnemy(enemy, round.EnemyConfig.attackXPosition);
        round.World.ReplaceTotalPoints(5);
        var requests = 0;
        round.World.GetGroup(GameMatcher.DealDamageRequest).OnEntityAdded += (_, _, _, _) => requests++;

        round.EnterPhase(CombatClockState.PlayerAttack);
        round.StepSeconds(0.5);
        // The target is removed in the middle of the attack without being killed; the 4 seconds
        // after it cover the moment of the strike.
        enemy.Destroy();
        round.StepSeconds(4);

        Assert.Equal(0, requests);
    }

    [Fact]
    public void A_pause_during_the_attack_neither_deals_a_partial_hit_nor_gives_points_back()
    {
        using var round = CombatRound.Start();
        var enemy = round.Enemy;
        round.PlaceEnemy(enemy, round.EnemyConfig.attackXPosition);
        enemy.ReplaceHealth(50);
        round.World.ReplaceTotalPoints(20);
        var requests = new List<int>();
        // Each amount is noted as the request is added, so a partial hit would show up as an extra
        // entry.
        round.World.GetGroup(GameMatcher.DealDamageRequest).OnEntityAdded += (_, e, _, _) => requests.Add(e.dealDamageRequest.amount);

        round.EnterPhase(CombatClockState.PlayerAttack);
        round.StepSeconds(0.6);
        // The pause sets both the world's flag and the time scale, and both are restored before
        // the attack can go on to its single strike of 20.
        round.World.isPaused = true;
        round.Game.Host.Clock.TimeScale = 0f;
        round.StepSeconds(3);
        Assert.Empty(requests);
        round.World.isPaused = false;
        round.Game.Host.Clock.TimeScale = 1f;
        round.StepSeconds(4);

        Assert.Equal([20], requests);
        Assert.Equal(0, round.World.totalPoints.value);
        Assert.Equal(30, enemy.health.value);
    }

    /// <summary>
    /// Coming from Gameplay the menu keeps the player, whereas coming from GameOver it replaces the
    /// player, as PlayerSpawnTests checks.
    /// </summary>
    [Fact]
    public void Entering_the_main_menu_from_gameplay_keeps_the_same_player()
    {
        using var round = CombatRound.Start();
        var player = round.Player;

        round.Contexts.meta.ReplaceGameState(GameState.MainMenu, GameState.Gameplay);
        round.Step(2);

        Assert.Same(player, round.Player);
        Assert.True(player.isEnabled);
    }

    private static GameEntity Spawn(CombatRound round, string template)
    {
        // A snapshot from before the request, so that the one enemy not in it must be the new one.
        var before = round.Enemies.ToList();
        round.World.CreateEntity().AddSpawnEnemyRequest(new Encounter { enemy = template, coinReward = 1 });
        round.Step();
        return Assert.Single(round.Enemies.Except(before));
    }

    /// <summary>How many attack particles have been handed out so far, counted over every pooled particle's hand-outs.</summary>
    private static int Launched(CombatRound round) =>
        round.Game.Host.FindComponents<AttackParticleFlight>().Sum(f => Math.Max(0, Vantrel.Common.PooledInstance.HandOutsOf(f.SceneObject)));

    /// <summary>
    /// Particles in the air at this moment, unlike the running total of Launched.
    /// </summary>
    private static int Flights(CombatRound round) => round.Game.Host.FindComponents<AttackParticleFlight>().Count(f => f.IsFlying);
}
