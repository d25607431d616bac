using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Opens the <see cref="Window"/> on its object when the game enters <see cref="state"/>. It closes
/// the window before the first frame when another state is current, and otherwise leaves closing
/// to others: a window opened for Gameplay stays open after GameOver unless something closes it.
/// </summary>
public sealed class GameStateWindow : SceneComponent, IAnyGameStateListener
{
    public GameState state;

    private Window _window = null!;
    private MetaEntity? _listener;

    [Injected]
    private Contexts _contexts = null!;

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == state)
        {
            _window.Open();
        }
    }

    protected override void OnStart()
    {
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The {nameof(GameStateWindow)} on '{Name}' needs a Window on its object.");
        _listener = ListenerEntity.Create(_contexts.meta);
        _listener.AddAnyGameStateListener(this);
        if (_contexts.meta.hasGameState && _contexts.meta.gameState.current != state)
        {
            _window.Close();
        }
    }

    // The listener entity goes with the window, so a destroyed window is never called.
    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
