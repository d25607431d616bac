using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>What every receiver of signals shares: one Meta listener entity for the any-signal event, made at injection and dropped with the receiver.</summary>
public abstract class SignalReceiver : SceneComponent, IAnySignalListener
{
    private MetaEntity? _listenerEntity;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _listenerEntity = ListenerEntity.Create(contexts.meta);
        _listenerEntity.AddAnySignalListener(this);
    }

    public abstract void OnAnySignal(MetaEntity entity, Signal value);

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listenerEntity);
}
