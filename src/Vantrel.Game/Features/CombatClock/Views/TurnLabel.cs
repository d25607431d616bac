using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// A banner that announces a new player turn: hidden (scale 0) until the turn passes back to the
/// player after at least one turn, then it shows "New turn" in <see cref="playerMat"/> and restarts
/// its animation. It shows nothing when a round starts (no turn has been counted yet).
/// </summary>
public sealed class TurnLabel : SceneComponent, IAnyTurnListener
{
    public const string NewTurnText = "New" + " turn";

    public Material? playerMat;
    public Material? enemyMat;

    private Label? _text;
    private TweenComponent? _animation;
    private Contexts _contexts = null!;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _text = GetComponentInChildren<Label>(includeInactive: true);
        _animation = GetComponentInChildren<TweenComponent>(includeInactive: true);
        Transform.LocalScale = Vector3.Zero;
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyTurnListener(this);
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value)
    {
        var meta = _contexts.meta;
        if (value != TurnType.Player || !meta.hasTurnCount || meta.turnCount.value <= 0)
        {
            return;
        }

        if (_text is not null)
        {
            _text.Material = playerMat;
            _text.Text = NewTurnText;
        }

        Transform.LocalScale = Vector3.Zero;
        _animation?.Restart();
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
