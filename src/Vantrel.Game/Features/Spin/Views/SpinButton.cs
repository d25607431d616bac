using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The spin button: live exactly while the combat clock is in the player's spin phase. A tap asks
/// for a spin (unless one is asked for already) and turns the button off until the clock next comes
/// round to PlayerSpin. Each entry into Gameplay renews its clock listener, since every level load
/// makes a new Game context; until the round's clock exists the button is off.
/// </summary>
public sealed class SpinButton : SceneComponent, IAnyGameStateListener, IAnyCombatClockListener
{
    private Contexts _contexts = null!;
    private Button? _button;
    private MetaEntity? _stateListener;
    private GameEntity? _clockListener;

    /// <summary>The button this component drives; null before its creation.</summary>
    public Button? Button => _button;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _stateListener = ListenerEntity.Create(contexts.meta);
        _stateListener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        ListenerEntity.Drop(ref _clockListener);
        _clockListener = ListenerEntity.Create(_contexts.game);
        _clockListener.AddAnyCombatClockListener(this);
        var game = _contexts.game;
        SetLive(game.hasCombatClock && game.combatClock.current == CombatClockState.PlayerSpin);
    }

    public void OnAnyCombatClock(GameEntity entity, CombatClockState current, CombatClockState previous) =>
        SetLive(current == CombatClockState.PlayerSpin);

    /// <summary>Asks for a spin, unless one is asked for already, and turns the button off.</summary>
    public void Click()
    {
        var game = _contexts.game;
        if (game.isSpinRequest)
        {
            return;
        }

        game.isSpinRequest = true;
        SetLive(false);
    }

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Click);
    }

    protected override void OnDestroy()
    {
        ListenerEntity.Drop(ref _stateListener);
        ListenerEntity.Drop(ref _clockListener);
    }

    private void SetLive(bool live)
    {
        if (_button is not null)
        {
            _button.Interactable = live;
        }
    }
}
