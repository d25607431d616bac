using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Shows one stored balance on the label of its object, counting up when it grows.</summary>
public sealed class ResourceLabel : SceneComponent, IAnyStoredResourcesListener
{
    public ResourceType resourceType;

    /// <summary>Kept for the editor; the label's own setting decides how its text is read.</summary>
    public bool richText;

    private CountingNumber _label = null!;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _label = new CountingNumber(ResourceViews.LabelOn(this));
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyStoredResourcesListener(this);
        if (contexts.meta.storedResourcesEntity is { } stored)
        {
            _label.Set(ResourceAmounts.Of(stored.storedResources.values, resourceType));
        }
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "values : {0}", ResourceAmounts.Of(values, ResourceType.Coin)), this);
        _label.Show(ResourceAmounts.Of(values, resourceType));
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
