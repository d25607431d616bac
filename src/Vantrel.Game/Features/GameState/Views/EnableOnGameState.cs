using System.Collections;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Activates <see cref="toEnable"/> while the game state is one of <see cref="states"/> and
/// deactivates it otherwise; with a positive <see cref="delay"/> the activation waits that many
/// scaled seconds. A pending activation is cancelled by every later state change and by the
/// component's destruction, so a target never comes on for a state that has already been left.
/// </summary>
public sealed class EnableOnGameState : SceneComponent, IAnyGameStateListener
{
    public SceneObject? toEnable;
    public GameState[] states = [];
    public float delay;

    private MetaEntity? _listener;
    private Routine? _pendingActivation;

    [Injected]
    public void Init(Contexts contexts)
    {
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        CancelPendingActivation();
        var listed = Array.IndexOf(states, current) >= 0;
        if (listed && delay > 0)
        {
            _pendingActivation = StartRoutine(ActivateAfterDelay());
            return;
        }

        toEnable?.SetActive(listed);
    }

    protected override void OnDestroy()
    {
        CancelPendingActivation();
        ListenerEntity.Drop(ref _listener);
    }

    private IEnumerator ActivateAfterDelay()
    {
        yield return Wait.Seconds(delay);
        _pendingActivation = null;
        toEnable?.SetActive(true);
    }

    private void CancelPendingActivation()
    {
        StopRoutine(_pendingActivation);
        _pendingActivation = null;
    }
}
