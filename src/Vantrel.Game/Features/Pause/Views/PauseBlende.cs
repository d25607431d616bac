using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The dimmer over the round: its object is active exactly while the game is paused. It listens on a
/// Game listener entity, which a reset of the Game context (every level load) destroys, so it
/// registers again on a new one at the next update after each reset.
/// </summary>
public sealed class PauseBlende : SceneComponent, IAnyPausedListener, IAnyPausedRemovedListener
{
    private readonly EntityEvent _onListenerDestroyed;
    private Contexts _contexts = null!;
    private TweenManager _tweens = null!;
    private SceneObject _sceneObject = null!;
    private GameEntity? _listener;
    private Tween? _reregistration;

    public PauseBlende() => _onListenerDestroyed = OnListenerDestroyed;

    [Injected]
    public void Init(Contexts contexts, TweenManager tweens)
    {
        _contexts = contexts;
        _tweens = tweens;
        _sceneObject = SceneObject;
        Register();
        _sceneObject.SetActive(false);
    }

    public void OnAnyPaused(GameEntity entity) => _sceneObject.SetActive(true);

    public void OnAnyPausedRemoved(GameEntity entity) => _sceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        _reregistration?.Kill();
        if (_listener is { } listener)
        {
            listener.OnEntityDestroyed -= _onListenerDestroyed;
        }

        ListenerEntity.Drop(ref _listener);
    }

    private void Register()
    {
        _reregistration = null;
        if (IsDestroyed)
        {
            return;
        }

        _listener = ListenerEntity.Create(_contexts.game);
        _listener.AddAnyPausedListener(this);
        _listener.AddAnyPausedRemovedListener(this);
        _listener.OnEntityDestroyed += _onListenerDestroyed;
        _sceneObject.SetActive(_contexts.game.isPaused);
    }

    // Destroyed by a reset of the Game context: a new entity made now would be part of the reset, so
    // the new registration waits for the next update (real time, as the reset may come while paused).
    private void OnListenerDestroyed(Entity entity)
    {
        entity.OnEntityDestroyed -= _onListenerDestroyed;
        _listener = null;
        if (!IsDestroyed && _reregistration is null)
        {
            _reregistration = _tweens.CallAfter(0f, Register, ignoreTimeScale: true);
        }
    }
}
