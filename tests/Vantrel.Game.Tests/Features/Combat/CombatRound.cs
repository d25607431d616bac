using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Animation;
using Vantrel.Entities;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Combat;

/// <summary>
/// A booted game in a round: main menu first (where the player is spawned), then Gameplay, with the
/// level's waves as the test gives them. It counts the clock's advance requests as they are made and
/// sets the clock's phase directly, so a test drives the combat without the board.
/// </summary>
internal sealed class CombatRound : IDisposable
{
    private readonly IGroup<GameEntity> _enemies;

    private CombatRound(BootedGame game)
    {
        Game = game;
        _enemies = EnemiesInPlay.Group(game.Contexts);
        game.Contexts.game.GetGroup(GameMatcher.ProgressCombatClockRequest).OnEntityAdded += (_, _, _, _) =>
        {
            Advances++;
            LastAdvanceAt = Time;
        };
    }

    public BootedGame Game { get; }

    public Contexts Contexts => Game.Contexts;

    public GameContext World => Game.Contexts.game;

    public EnemyConfig EnemyConfig => Game.CoreContainer.Resolve<EnemyConfig>();

    public PlayerConfig PlayerConfig => Game.CoreContainer.Resolve<PlayerConfig>();

    /// <summary>How many clock advances were asked for since the round began.</summary>
    public int Advances { get; private set; }

    /// <summary>The unscaled time of the last advance request.</summary>
    public double LastAdvanceAt { get; private set; } = double.NaN;

    public double Time => Game.Host.Clock.UnscaledTimeAsDouble;

    public GameEntity Player => World.playerEntity ?? throw new InvalidOperationException("No player.");

    public IReadOnlyList<GameEntity> Enemies => _enemies.GetEntities();

    public GameEntity Enemy => Assert.Single(Enemies);

    /// <summary>
    /// A game in Gameplay on the first level, whose waves are <paramref name="waves"/> (enemy template
    /// names with their coin rewards) when given; <paramref name="configure"/> may change the authored
    /// tuning before the round starts. Unless <paramref name="settle"/> is false, it returns once the
    /// round's first move phase (the first enemy walking in) is over and the clock waits for a spin.
    /// </summary>
    public static CombatRound Start(string[][]? waves = null, Action<CombatRound>? configure = null, bool settle = true)
    {
        var round = new CombatRound(BootedGame.InMainMenu());
        if (waves is not null)
        {
            var level = round.Contexts.meta.currentLevel.levelConfig;
            level.waves = waves.Select(w => new WaveConfig { content = w.Select(e => new Encounter { enemy = e, coinReward = 10 }).ToList() }).ToList();
        }

        configure?.Invoke(round);
        round.Game.GameStateService.SetState(GameState.Gameplay);
        round.PhaseStartedAt = round.Time;
        round.Advances = 0;
        round.Step();
        if (settle)
        {
            round.Game.Host.StepUntil(() => round.World.combatClock.current == CombatClockState.PlayerSpin, 300);
            round.StepSeconds(0.5);
            round.Advances = 0;
        }

        return round;
    }

    public void Step(int frames = 1) => Game.Host.StepFrames(frames);

    public void StepSeconds(double seconds) => Game.Host.StepSeconds(seconds);

    /// <summary>Puts the clock on <paramref name="phase"/> and runs the frame in which its systems react.</summary>
    public void EnterPhase(CombatClockState phase)
    {
        Advances = 0;
        var previous = World.hasCombatClock ? World.combatClock.current : CombatClockState.None;
        World.ReplaceCombatClock(phase, previous);
        PhaseStartedAt = Time;
        Step();
    }

    public double PhaseStartedAt { get; private set; }

    /// <summary>Steps until the clock is asked to advance (at most <paramref name="seconds"/>) and answers how long after the phase began that was.</summary>
    public double UntilAdvance(double seconds = 10)
    {
        var frames = (int)(seconds * 60) + 2;
        Game.Host.StepUntil(() => Advances > 0, frames);
        return LastAdvanceAt - PhaseStartedAt;
    }

    public void Hit(GameEntity target, int amount) => World.CreateEntity().AddDealDamageRequest(target, amount);

    public void PlaceEnemy(GameEntity enemy, float x) => enemy.transform.instance.Position = new Vector3(x, 0f, 0f);

    public static bool InState(GameEntity entity, string state) => entity.animator.value.IsInState(Animator.HashOf(state));

    public void Dispose() => Game.Dispose();
}
