/*
 * Checks the order of encounters, how a round is won or lost, and what the wave bar and failure
 * screen show. A kill alone brings no new enemy: the tests kill, step a frame and then enter
 * EnemyKilledCheck, which spawns the next encounter or, after the last one, starts the wait that
 * ends in a win. The display tests set the wave index directly and read the widgets after
 * stepping.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Combat;

[Collection(BootedGameCollection.Name)]
public sealed class WavesTests
{
    [Fact]
    public void Encounters_come_one_at_a_time_wave_after_wave_and_the_last_kill_wins_after_the_coin_wait()
    {
        using var round = CombatRound.Start([["Blob", "Bat"], ["Golem"]]);
        var config = round.EnemyConfig;
        var seen = new List<(string, int, int)>();
        // The first enemy is already in play, so it is recorded before any kill.
        Record(round, seen);

        for (var kill = 0; kill < 2; kill++)
        {
            round.Hit(round.Enemy, 10_000);
            round.Step();
            round.EnterPhase(CombatClockState.EnemyKilledCheck);
            // EnterPhase resets the count, so this is the one request made by this check.
            Assert.Equal(1, round.Advances);
            Record(round, seen);
        }

        round.Hit(round.Enemy, 10_000);
        round.Step();
        round.EnterPhase(CombatClockState.EnemyKilledCheck);
        Assert.Empty(round.Enemies);
        // After the last enemy the clock is not moved on; the round waits for the coins instead.
        Assert.Equal(0, round.Advances);
        // Stops just before the coins are collected, when the round must still be running, and
        // then steps past that moment.
        round.StepSeconds(config.dropDuration + config.collectDelay + config.collectDuration - 0.05);
        Assert.Equal(GameState.Gameplay, round.Game.CurrentState);
        round.StepSeconds(0.1);

        Assert.Equal([("Blob", 0, 0), ("Bat", 0, 1), ("Golem", 1, 0)], seen);
        Assert.Equal(GameState.GameOver, round.Game.CurrentState);
        Assert.Equal(GameResult.Success, round.Contexts.meta.gameResult.value);
    }

    /// <summary>
    /// The indices stay at (0, 0) although a second encounter is waiting, because only a kill moves
    /// them.
    /// </summary>
    [Fact]
    public void A_check_while_the_enemy_lives_moves_the_clock_on_and_spawns_nothing()
    {
        using var round = CombatRound.Start([["Blob", "Bat"]]);
        var enemy = round.Enemy;

        round.EnterPhase(CombatClockState.EnemyKilledCheck);

        Assert.Equal(1, round.Advances);
        Assert.Same(enemy, round.Enemy);
        Assert.Equal((0, 0), (round.World.wave.waveIndex, round.World.wave.enemyIndex));
    }

    [Fact]
    public void A_player_dying_during_the_coin_wait_loses_and_the_win_then_does_nothing()
    {
        // The death delay is shortened so that the loss comes before the coin wait ends.
        using var round = CombatRound.Start([["Blob"]], r => r.PlayerConfig.deathEndScreenDelay = 0.2f);
        round.Hit(round.Enemy, 10_000);
        round.Step();
        round.EnterPhase(CombatClockState.EnemyKilledCheck);

        round.Hit(round.Player, 10_000);
        round.StepSeconds(0.5);
        Assert.Equal(GameState.GameOver, round.Game.CurrentState);
        // Steps past the end of the coin wait, where the win would otherwise replace the Failure
        // result.
        round.StepSeconds(2);

        Assert.Equal(GameState.GameOver, round.Game.CurrentState);
        Assert.Equal(GameResult.Failure, round.Contexts.meta.gameResult.value);
    }

    /// <summary>
    /// The markers share a width of 400, so the gap is 400 / (waves - 1): 200 for three waves,
    /// while a single marker stands at 0. A wave index past the end, such as 7 of 3, marks the last
    /// one.
    /// </summary>
    [Theory]
    [InlineData(3, 1, new[] { 0f, 200f, 400f }, 1)]
    [InlineData(3, 7, new[] { 0f, 200f, 400f }, 2)]
    [InlineData(2, 0, new[] { 0f, 400f }, 0)]
    [InlineData(1, 0, new[] { 0f }, 0)]
    public void The_wave_bar_spreads_one_marker_per_wave_and_marks_the_current_one(int waves, int waveIndex, float[] xs, int current)
    {
        using var round = CombatRound.Start(Enumerable.Repeat(new[] { "Blob" }, waves).ToArray());
        var bar = round.Game.Host.FindComponent<WaveDisplayWidget>();

        round.World.ReplaceWave(waveIndex, 0);
        round.Step();

        Assert.Equal(xs, bar.ProgressPoints.Select(p => p.SceneObject.RectTransform!.AnchoredPosition.X));
        Assert.All(bar.ProgressPoints, p => Assert.Equal(p.SceneObject.RectTransform!.Parent!.SceneObject.RectTransform!.Rect.Height, p.SceneObject.RectTransform!.Rect.Height));
        for (var i = 0; i < waves; i++)
        {
            var point = bar.ProgressPoints[i];
            Assert.Equal(i == current, point.currentMarker!.ActiveSelf);
            // Waves before the current one are complete; with the third one current, markers 0 and
            // 1 are complete and marker 2 is not.
            Assert.Equal(i < current, point.completeMarker!.ActiveSelf);
        }

        Assert.Equal("Stage 1", bar.dungeonText!.Text);
    }

    /// <summary>
    /// Gameplay is entered three more times before the level changes. The bar must still be
    /// registered on a single entity and show two markers for the two waves.
    /// </summary>
    [Fact]
    public void The_wave_bar_listens_to_the_level_once_however_often_gameplay_is_entered()
    {
        using var round = CombatRound.Start([["Blob"], ["Bat"]]);
        var bar = round.Game.Host.FindComponent<WaveDisplayWidget>();
        for (var i = 0; i < 3; i++)
        {
            round.Contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.Gameplay);
            round.Step();
        }

        var level = round.Contexts.meta.currentLevel;
        round.Contexts.meta.ReplaceCurrentLevel(level.number, level.levelConfig);
        round.Step();

        Assert.Equal(1, round.Contexts.meta.GetEntities().Count(e => e.hasAnyCurrentLevelListener && e.anyCurrentLevelListener.value.Contains(bar)));
        Assert.Equal(2, bar.ProgressPoints.Count);
    }

    [Fact]
    public void A_loss_in_the_second_of_three_waves_shows_one_of_three_and_the_chapter_within_the_zone()
    {
        using var round = CombatRound.Start([["Blob"], ["Blob"], ["Blob"]]);
        var screen = round.Game.Host.FindComponent<FailureEndScreenWidget>();
        // Index 1 is the second wave, so one wave is behind the player: the counter reads 1/3 and
        // the bar is filled by a third.
        round.World.ReplaceWave(1, 0);

        round.Hit(round.Player, 10_000);
        round.StepSeconds(round.PlayerConfig.deathEndScreenDelay + 0.2);

        Assert.Equal(GameState.GameOver, round.Game.CurrentState);
        Assert.Equal("1/3", screen.waveCounter!.Text);
        Assert.Equal(1f / 3f, screen.progressBar!.FillAmount, 5);
        Assert.Equal("CHAPTER " + (round.Contexts.meta.currentLevel.number + 1), screen.chapterText!.Text);
    }

    private static void Record(CombatRound round, List<(string, int, int)> seen)
    {
        // Enemy fails the test unless exactly one enemy is in play, so each record also checks
        // that encounters do not overlap.
        var enemy = round.Enemy;
        var template = enemy.sceneObject.instance.Template!.Name;
        seen.Add((template, round.World.wave.waveIndex, round.World.wave.enemyIndex));
    }
}
