using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Makes its object the screen's coin label, where flying coins land: a Meta entity with <see cref="CoinsLabelComponent"/> = its transform.</summary>
public sealed class AddCoinsLabelComponent : SceneComponent
{
    private MetaEntity? _entity;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _entity = contexts.meta.CreateEntity();
        _entity.AddCoinsLabel(Transform);
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _entity);
}
