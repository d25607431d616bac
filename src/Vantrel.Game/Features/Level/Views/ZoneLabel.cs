using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Shows the current zone's number plus <see cref="offset"/> on the first label among its children, at each change of the zone.</summary>
public sealed class ZoneLabel : SceneComponent, IAnyCurrentZoneListener
{
    public int offset;

    private Label? _label;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyCurrentZoneListener(this);
    }

    public void OnAnyCurrentZone(MetaEntity entity, int number, ZoneConfig config)
    {
        _label ??= GetComponentInChildren<Label>(includeInactive: true);
        if (_label is not null)
        {
            _label.Text = (number + offset).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate() => _label ??= GetComponentInChildren<Label>(includeInactive: true);

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
