/*
 * Adds the stored and round key counts and has KeySlots light that many slots. Init draws once
 * from whatever maps exist, then the listener redraws on round changes until OnDestroy drops it. A
 * change of the stored balances alone does not redraw.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The stored keys plus the keys of the current round as lit slots, refreshed whenever the round's amounts change.</summary>
public sealed class KeyRoundIndicator : SceneComponent, IAnyRoundResourcesListener
{
    public List<SceneObject> keysOn = [];
    public List<SceneObject> keysOff = [];

    private MetaEntity? _listener;
    private Contexts _contexts = null!;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        // Must be set before Refresh runs, which reads the stored balances through it.
        _contexts = contexts;
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyRoundResourcesListener(this);
        Refresh(contexts.meta.roundResourcesEntity?.roundResources.values);
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Refresh(values);

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);

    private void Refresh(Dictionary<ResourceType, int>? round)
    {
        var stored = _contexts.meta.storedResourcesEntity?.storedResources.values;
        // A missing map counts as 0 keys; 2 stored and 1 from the round light slots 0 to 2.
        var keys = (stored is null ? 0 : ResourceAmounts.Of(stored, ResourceType.Key))
            + (round is null ? 0 : ResourceAmounts.Of(round, ResourceType.Key));
        KeySlots.Light(keysOn, keysOff, keys);
    }
}
