using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The stored keys as lit slots: slot i is lit (<see cref="keysOn"/>[i] active, <see cref="keysOff"/>[i] not) while i is below the key count.</summary>
public sealed class KeyIndicator : SceneComponent, IAnyStoredResourcesListener
{
    public List<SceneObject> keysOn = [];
    public List<SceneObject> keysOff = [];

    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyStoredResourcesListener(this);
        if (contexts.meta.storedResourcesEntity is { } stored)
        {
            KeySlots.Light(keysOn, keysOff, ResourceAmounts.Of(stored.storedResources.values, ResourceType.Key));
        }
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) =>
        KeySlots.Light(keysOn, keysOff, ResourceAmounts.Of(values, ResourceType.Key));

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
