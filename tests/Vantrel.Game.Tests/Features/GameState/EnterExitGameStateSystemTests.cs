/*
 * Checks when systems derived from EnterGameStateSystem and ExitGameStateSystem call their hooks,
 * and with which state. A real GameStateService writes states into fresh contexts, each test runs
 * Execute by hand, and the recording subclasses note every hook call. StartInMainMenu has to come
 * before the changes under test, as the expected values count on MainMenu being the state before
 * them.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.GameStates;

public sealed class EnterExitGameStateSystemTests
{
    private readonly Contexts _contexts = new();
    private readonly GameStateService _service;

    public EnterExitGameStateSystemTests() =>
        _service = new GameStateService(_contexts, new PreferenceStorage(PreferenceStore.CreateInMemory()));

    /// <summary>
    /// A run sees only the latest pair of current and previous state. Gameplay then GameOver leaves
    /// GameOver with Gameplay before it, so a system waiting for Gameplay gets nothing and one
    /// waiting for GameOver is given Gameplay. Setting MainMenu again still counts as entering it,
    /// with MainMenu as the previous state.
    /// </summary>
    public static TheoryData<GameState[], GameState, GameState[]> EnterCases => new()
    {
        // States set between two runs, the state the system waits for, the previous states it is given.
        { [GameState.Gameplay], GameState.Gameplay, [GameState.MainMenu] },
        { [GameState.MainMenu], GameState.MainMenu, [GameState.MainMenu] },
        { [GameState.Gameplay, GameState.GameOver], GameState.Gameplay, [] },
        { [GameState.Gameplay, GameState.GameOver], GameState.GameOver, [GameState.Gameplay] },
        { [GameState.GameOver, GameState.Gameplay, GameState.GameOver], GameState.GameOver, [GameState.Gameplay] },
        { [GameState.GameOver], GameState.Gameplay, [] },
    };

    /// <summary>
    /// Only the state left last counts: after Gameplay then GameOver the previous state is
    /// Gameplay, so a system watching MainMenu gets nothing, although MainMenu was left too.
    /// </summary>
    public static TheoryData<GameState[], GameState, GameState[]> ExitCases => new()
    {
        // States set between two runs, the state the system watches, the current states it is given.
        { [GameState.Gameplay], GameState.MainMenu, [GameState.Gameplay] },
        { [GameState.MainMenu], GameState.MainMenu, [GameState.MainMenu] },
        { [GameState.Gameplay, GameState.GameOver], GameState.MainMenu, [] },
        { [GameState.Gameplay, GameState.GameOver], GameState.Gameplay, [GameState.GameOver] },
    };

    [Theory]
    [MemberData(nameof(EnterCases))]
    public void Enter_systems_act_once_per_run_on_the_state_current_at_the_run(GameState[] changes, GameState waitedFor, GameState[] expected)
    {
        var system = new RecordingEnterSystem(_contexts, waitedFor);
        StartInMainMenu(system);

        foreach (var state in changes)
        {
            _service.SetState(state);
        }

        system.Execute();
        Assert.Equal(expected, system.Calls);
    }

    [Theory]
    [MemberData(nameof(ExitCases))]
    public void Exit_systems_act_once_per_run_when_the_watched_state_was_left(GameState[] changes, GameState watched, GameState[] expected)
    {
        var system = new RecordingExitSystem(_contexts, watched);
        StartInMainMenu(system);

        foreach (var state in changes)
        {
            _service.SetState(state);
        }

        system.Execute();
        Assert.Equal(expected, system.Calls);
    }

    [Fact]
    public void A_run_with_nothing_changed_does_nothing()
    {
        // Waits for the state that is already current, so the empty record shows that a run acts
        // on a change and not on the state itself.
        var system = new RecordingEnterSystem(_contexts, GameState.MainMenu);
        StartInMainMenu(system);

        system.Execute();

        Assert.Empty(system.Calls);
    }

    /// <summary>
    /// Uses up the first change by running the system once, then clears what that run recorded. The
    /// system passed in must implement IRecording, or the cast throws.
    /// </summary>
    private void StartInMainMenu(GameStateChangeSystem system)
    {
        _service.SetState(GameState.MainMenu);
        system.Execute();
        ((IRecording)system).Calls.Clear();
    }

    /// <summary>
    /// Gives StartInMainMenu one way to reach the record of either subclass.
    /// </summary>
    private interface IRecording
    {
        List<GameState> Calls { get; }
    }

    private sealed class RecordingEnterSystem(Contexts contexts, GameState state) : EnterGameStateSystem(contexts, state), IRecording
    {
        public List<GameState> Calls { get; } = [];

        protected override void OnEnter(GameState previous) => Calls.Add(previous);
    }

    private sealed class RecordingExitSystem(Contexts contexts, GameState state) : ExitGameStateSystem(contexts, state), IRecording
    {
        public List<GameState> Calls { get; } = [];

        protected override void OnExit(GameState current) => Calls.Add(current);
    }
}
