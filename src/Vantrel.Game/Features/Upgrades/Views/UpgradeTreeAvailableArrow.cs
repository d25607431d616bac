using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// A hint beside a way into the upgrade tree: hidden until the first Gameplay, then shown exactly
/// while some entry of the tree can be bought, checked at every change of the stored balances.
/// </summary>
public sealed class UpgradeTreeAvailableArrow : SceneComponent, IAnyGameStateListener, IAnyStoredResourcesListener
{
    public UpgradeTreeWindow window = null!;

    private CanvasGroup _canvasGroup = null!;
    private MetaEntity? _metaEntity;
    private Contexts _contexts = null!;

    [Injected]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw new InvalidOperationException($"The {nameof(UpgradeTreeAvailableArrow)} on '{Name}' needs a CanvasGroup on its object.");
        _canvasGroup.SetActive(false);
        _metaEntity = ListenerEntity.Create(contexts.meta);
        _metaEntity.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current != GameState.Gameplay)
        {
            return;
        }

        ListenerEntity.Drop(ref _metaEntity);
        _metaEntity = ListenerEntity.Create(_contexts.meta);
        _metaEntity.AddAnyStoredResourcesListener(this);
        Check();
    }

    public void OnAnyStoredResources(MetaEntity entity, Dictionary<ResourceType, int> values) => Check();

    protected override void OnDestroy() => ListenerEntity.Drop(ref _metaEntity);

    private void Check() => _canvasGroup.Alpha = window.IsAnyUpdateAvailbale() ? 1f : 0f;
}
