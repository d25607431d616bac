/*
 * Registers a Meta listener entity at injection, fills the label from the round's current amounts,
 * then passes each later change to the counting label. Destroying the component drops that entity.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Shows one of the current round's amounts on the label of its object, counting up as the round earns.</summary>
public sealed class RoundResourceLabel : SceneComponent, IAnyRoundResourcesListener
{
    public ResourceType resourceType;

    private CountingNumber _label = null!;
    private MetaEntity? _listener;
    private Contexts _contexts = null!;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
        _label = new CountingNumber(ResourceViews.LabelOn(this));
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyRoundResourcesListener(this);
        // The listener hears only later changes, so amounts already present are read here; with no
        // round entity yet, the label waits for the first event.
        if (_contexts.meta.roundResourcesEntity is { } round)
        {
            _label.Set(ResourceAmounts.Of(round.roundResources.values, resourceType));
        }
    }

    public void OnAnyRoundResources(MetaEntity entity, Dictionary<ResourceType, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        _label.Show(ResourceAmounts.Of(values, resourceType));
    }

    /// <summary>
    /// Otherwise the listener entity would outlive the label and keep calling it.
    /// </summary>
    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
