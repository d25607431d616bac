using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The row of level marks of the current zone: one mark per level of the zone is shown, and each
/// shows whether its level lies behind, at or ahead of the current one.
/// </summary>
public sealed class ZoneProgressBar : SceneComponent, IAnyCurrentLevelListener, IAnyCurrentZoneListener
{
    public List<LevelWidgetView> stageWidgets = new();

    [Injected]
    private Contexts _contexts = null!;

    private MetaEntity? _selfMeta;

    public void OnAnyCurrentLevel(MetaEntity entity, int number, LevelConfig levelConfig)
    {
        for (var i = 0; i < stageWidgets.Count; i++)
        {
            var state = i < number ? LevelWidgetView.State.Previous
                : i == number ? LevelWidgetView.State.Current
                : LevelWidgetView.State.Next;
            stageWidgets[i].SetState(state);
        }
    }

    public void OnAnyCurrentZone(MetaEntity entity, int number, ZoneConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        for (var i = 0; i < stageWidgets.Count; i++)
        {
            stageWidgets[i].SceneObject.SetActive(i < config.levels.Count);
        }
    }

    protected override void OnCreate()
    {
        _selfMeta = ListenerEntity.Create(_contexts.meta);
        _selfMeta.AddAnyCurrentLevelListener(this);
        _selfMeta.AddAnyCurrentZoneListener(this);
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _selfMeta);
}
