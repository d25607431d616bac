/*
 * Checks GameStateService on bare contexts, without booting a game: its Set methods change the
 * state at once, while its Request methods only create Input entities. The two button types are
 * clicked against the same service, which Injected hands to them. xUnit builds the class anew for
 * each test, so each starts with empty contexts and an empty in-memory preference store.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.GameStates;

public sealed class GameStateServiceTests
{
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Kept apart from the PreferenceStorage wrapped around it, so that a test can read the raw key
    /// and value.
    /// </summary>
    private readonly PreferenceStore _preferences = PreferenceStore.CreateInMemory();
    private readonly GameStateService _service;

    public GameStateServiceTests() => _service = new GameStateService(_contexts, new PreferenceStorage(_preferences));

    [Fact]
    public void Reads_None_before_any_state_exists()
    {
        // Nothing has been set yet, so the reads must fall back to None and not fail on the
        // missing state.
        Assert.Equal((GameState.None, GameState.None, GameSubState.None), (_service.CurrentState, _service.PreviousState, _service.CurrentSubState));
    }

    [Fact]
    public void Setting_keeps_the_old_value_as_previous_even_when_it_is_the_same()
    {
        // The second call moves MainMenu into previous although nothing differs, so previous means
        // the value before the last call, not the last different one.
        _service.SetState(GameState.MainMenu);
        _service.SetState(GameState.MainMenu);
        _service.SetSubState(GameSubState.ItemPick);
        _service.SetSubState(GameSubState.None);

        Assert.Equal((GameState.MainMenu, GameState.MainMenu), (_service.CurrentState, _service.PreviousState));
        Assert.Equal((GameSubState.None, GameSubState.ItemPick), (_contexts.meta.gameSubState.current, _contexts.meta.gameSubState.previous));
    }

    [Fact]
    public void The_start_state_is_stored_as_an_integer()
    {
        _service.SetStartState(GameState.Gameplay);

        // Gameplay is stored as 2. Renumbering GameState or renaming the key would change how
        // values already stored are read.
        Assert.Equal(2, _preferences.GetInt("vtr.startingGameState"));
    }

    [Fact]
    public void Requests_are_new_Input_entities_and_change_nothing_yet()
    {
        _service.RequestStateChange(GameState.Gameplay);
        _service.RequestGameResultChange(GameResult.Failure);

        // The indexes below expect the entities in the order in which the requests were made.
        var entities = _contexts.input.GetEntities();
        Assert.Equal(2, entities.Length);
        Assert.Equal(GameState.Gameplay, entities[0].gameStateChangeRequest.newState);
        Assert.Equal(GameResult.Failure, entities[1].gameResultChangeRequest.newResult);
        Assert.False(_contexts.meta.hasGameState);
        Assert.False(_contexts.meta.hasGameResult);
    }

    [Theory]
    [InlineData(GameState.MainMenu, GameState.MainMenu, false)]
    [InlineData(GameState.MainMenu, GameState.Gameplay, true)]
    [InlineData(GameState.GameOver, GameState.MainMenu, true)]
    public void A_state_button_requests_its_state_only_when_it_is_not_current(GameState current, GameState destination, bool requests)
    {
        _service.SetState(current);
        var button = Injected(new GameStateButton { dstState = destination });

        button.OnClick();

        // Each Input entity can be read as a state request, because SetState creates none and the
        // button can only add its own.
        var requested = _contexts.input.GetEntities().Select(e => e.gameStateChangeRequest.newState);
        Assert.Equal(requests ? [destination] : [], requested);
        Assert.Equal(current, _service.CurrentState);
    }

    [Theory]
    [InlineData(true, GameResult.Success)]
    [InlineData(false, GameResult.Failure)]
    public void A_result_button_ends_the_round_at_once(bool isSuccess, GameResult expected)
    {
        _service.SetState(GameState.Gameplay);
        var button = Injected(new GameResultButton { isSuccess = isSuccess });

        button.OnClick();

        // Unlike the state button, this one makes no request: state and result are in place right
        // after the click, with no physics step and no Input entity.
        Assert.Equal((GameState.GameOver, GameState.Gameplay), (_service.CurrentState, _service.PreviousState));
        Assert.Equal(expected, _contexts.meta.gameResult.value);
        Assert.Empty(_contexts.input.GetEntities());
    }

    /// <summary>
    /// Fills the target from a container that binds only the service, so a button with a further
    /// dependency would need its binding added here.
    /// </summary>
    private T Injected<T>(T target)
        where T : class
    {
        var container = new InjectionContainer();
        container.Bind<GameStateService>().ToInstance(_service);
        container.Build();
        container.Inject(target);
        return target;
    }
}
