using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>An image on its object that shows the <see cref="active"/> material on the turn of <see cref="type"/> and the <see cref="inactive"/> one otherwise.</summary>
public sealed class MaterialTurnLabel : SceneComponent, IAnyTurnListener
{
    public TurnType type;
    public Material? inactive;
    public Material? active;

    private Image? _img;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyTurnListener(this);
        _img = GetComponent<Image>();
        if (_img is not null)
        {
            _img.Material = inactive;
        }

        if (contexts.meta.hasTurn)
        {
            Apply(contexts.meta.turn.value);
        }
    }

    public void OnAnyTurn(MetaEntity entity, TurnType value) => Apply(value);

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);

    private void Apply(TurnType turn)
    {
        if (_img is not null)
        {
            _img.Material = turn == type ? active : inactive;
        }
    }
}
