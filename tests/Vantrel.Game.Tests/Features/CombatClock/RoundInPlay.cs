using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.CombatClock;

/// <summary>The booted game after Play: the first level's round is running.</summary>
internal static class RoundInPlay
{
    public static BootedGame Start()
    {
        var game = BootedGame.InMainMenu();
        game.Host.Click(game.Host.FindComponents<Button>().Single(b => b.Name == "PlayButton"));
        game.Host.StepUntil(() => game.Contexts.game.hasCombatClock, maxFrames: 30);
        return game;
    }

    /// <summary>Asks for one step of the clock and runs the frame that takes it.</summary>
    public static void Progress(BootedGame game, int requests = 1)
    {
        for (var i = 0; i < requests; i++)
        {
            CombatClockComponent.ProgressClock(game.Contexts);
        }

        game.Host.StepFrames(1);
    }

    /// <summary>
    /// Ends the level's waves: its enemies leave play and the wave is the last encounter of the last
    /// wave, so that the killed-enemy check makes no step of its own (it only waits to declare the win).
    /// </summary>
    public static void EndWaves(BootedGame game)
    {
        foreach (var enemy in EnemiesInPlay.Group(game.Contexts).GetEntities())
        {
            enemy.isKilled = true;
        }

        var waves = game.Contexts.meta.currentLevel.levelConfig.waves;
        game.Contexts.game.ReplaceWave(waves.Count - 1, waves[^1].content.Count - 1);
    }

    public static (CombatClockState Current, CombatClockState Previous) Clock(BootedGame game) =>
        (game.Contexts.game.combatClock.current, game.Contexts.game.combatClock.previous);
}
