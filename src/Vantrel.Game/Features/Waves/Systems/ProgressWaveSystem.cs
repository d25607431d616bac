using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The killed-enemy check: while an enemy is in play the clock just moves on; otherwise the next
/// encounter of the wave, or the first of the next wave, is spawned and the clock moves on; after the
/// last enemy of the last wave the clock stays and the round is won once its coins have had time to
/// drop and fly (a real-time delay of the round), if the game is still in Gameplay of the same round.
/// </summary>
public sealed class ProgressWaveSystem : CombatPhaseSystem
{
    private readonly IGroup<GameEntity> _enemies;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    public ProgressWaveSystem(Contexts contexts)
        : base(contexts, CombatClockState.EnemyKilledCheck)
    {
        _enemies = EnemiesInPlay.Group(contexts);
    }

    protected override void OnPhase()
    {
        var game = Contexts.game;
        if (_enemies.Count > 0)
        {
            CombatClockComponent.ProgressClock(Contexts);
            return;
        }

        var waves = Contexts.meta.currentLevel.levelConfig.waves;
        var wave = game.wave;
        var waveIndex = wave.waveIndex;
        var enemyIndex = wave.enemyIndex;
        if (enemyIndex + 1 < waves[waveIndex].content.Count)
        {
            game.CreateEntity().AddSpawnEnemyRequest(waves[waveIndex].content[enemyIndex + 1]);
            game.ReplaceWave(waveIndex, enemyIndex + 1);
            CombatClockComponent.ProgressClock(Contexts);
        }
        else if (waveIndex + 1 < waves.Count)
        {
            game.ReplaceWave(waveIndex + 1, 0);
            game.CreateEntity().AddSpawnEnemyRequest(waves[waveIndex + 1].content[0]);
            CombatClockComponent.ProgressClock(Contexts);
        }
        else
        {
            var config = _enemyConfig;
            var round = _timeline.RoundId;
            _timeline.CallAfter(config.dropDuration + config.collectDuration + config.collectDelay, () => Win(round));
        }
    }

    private void Win(int round)
    {
        // A win scheduled in an earlier round, or after the round ended otherwise, declares nothing.
        var meta = Contexts.meta;
        if (round != _timeline.RoundId || !meta.hasGameState || meta.gameState.current != GameState.Gameplay)
        {
            return;
        }

        meta.ReplaceGameResult(GameResult.Success);
        meta.ReplaceGameState(GameState.GameOver, GameState.Gameplay);
    }
}
