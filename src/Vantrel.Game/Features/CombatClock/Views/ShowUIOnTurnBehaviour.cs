/*
 * Registers a listener entity in the Meta context on injection, then switches the canvas group at
 * each turn change until destruction drops the listener.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Shows the canvas group on its object, as windows are shown, exactly on the turn of <see cref="type"/>.</summary>
public sealed class ShowUIOnTurnBehaviour : SceneComponent, IAnyTurnListener
{
    public TurnType type;

    private Contexts _contexts = null!;
    private CanvasGroup _canvasGroup = null!;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        // Checked before the listener is created, so a missing CanvasGroup throws without leaving
        // a listener entity behind.
        _canvasGroup = GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"The {nameof(ShowUIOnTurnBehaviour)} on '{Name}' needs a CanvasGroup on its object.");
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyTurnListener(this);
        // A turn set earlier is applied now instead of waiting for the next change; with no turn
        // yet, the group keeps its state.
        if (_contexts.meta.hasTurn)
        {
            Apply(_contexts.meta.turn.value);
        }
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value) => Apply(value);

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);

    private void Apply(TurnType turn) => _canvasGroup.SetActive(turn == type);
}
