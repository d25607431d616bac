/*
 * Checks analytics from end to end in the booted game, once through the lines written to the log
 * and once through a recording platform bound for the test. Both tests start a level by clicking
 * Play and compare just the first two events, so later ones do not matter.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Analytics;

[Collection(BootedGameCollection.Name)]
public sealed class BootedAnalyticsTests
{
    [Fact]
    public void A_played_and_lost_level_writes_its_start_and_finish_to_the_log()
    {
        // Capture starts before the game boots, and as using declarations are disposed in reverse
        // order it also outlives the game.
        using var log = Log.Capture();
        using var game = BootedGame.InMainMenu();
        var level = "Level: " + game.Contexts.meta.currentLevel.number.ToString(System.Globalization.CultureInfo.InvariantCulture);

        game.ClickPlay();
        game.EndRound(GameResult.Failure);
        // Without an enemy on the field the name is empty text, as in the finish event's own
        // LastEnemy value.
        var firstEnemy = game.Contexts.game.GetGroup(GameMatcher.Enemy).GetEntities().FirstOrDefault()?.sceneObject.instance.Name ?? "";

        var lines = log.Entries.Select(e => e.Message).Where(m => m.StartsWith(LogAnalyticsPlatform.Prefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(
            [
                $"Analytics game started: level=\"{level}\"",
                $"Analytics game finished: completed=False, score=0, SpinsForLevel=0, TotalGoldGathered=0, LastEnemy=\"{firstEnemy}\", KilledEnemies=\"0\"",
            ],
            lines.Take(2));
    }

    [Fact]
    public void The_booted_game_sends_its_events_through_the_bound_platform()
    {
        var platform = new RecordingAnalyticsPlatform();
        using var game = new BootedGame(null, new BindingsInstaller(c => c.Bind<IAnalyticsPlatform>().ToInstance(platform)));
        game.StepUntilBooted();
        game.Host.StepFrames(2);

        game.ClickPlay();
        game.Contexts.game.ReplaceItemSkipCount(1);
        game.Host.StepFrames(1);

        Assert.Equal(["started", "OnItemSkip: "], platform.Calls.Select(c => c.Name).Take(2));
        Assert.Equal("SkipCount=1", platform.Named("OnItemSkip: ").First().Pairs[1]);
    }
}
