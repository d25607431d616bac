using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>A fill bound to the level's progress: empty at first, then the value of each change of <c>LevelProgress</c>.</summary>
public sealed class LevelProgressView : SceneComponent, IAnyLevelProgressListener
{
    public Image fill = null!;

    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        fill.FillAmount = 0f;
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyLevelProgressListener(this);
    }

    public void OnAnyLevelProgress(MetaEntity entity, float value) => fill.FillAmount = value;

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);
}
