using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The window shown while a level loads after a round: it opens when the load starts and closes when
/// the load's task completes. A failed load leaves it open and logs the failure.
/// </summary>
public sealed class LoadingWindow : SceneComponent, IAnyLevelLoadingListener
{
    private Window _window = null!;
    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts)
    {
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyLevelLoadingListener(this);
        _window = GetComponent<Window>() ?? throw new InvalidOperationException($"The {nameof(LoadingWindow)} on '{Name}' needs a Window on its object.");
        _window.Close();
    }

    public void OnAnyLevelLoading(MetaEntity entity, Task task) => _ = ShowWhile(task);

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);

    private async Task ShowWhile(Task load)
    {
        _window.Open();
        if (await LevelLoadAwait.Succeeded(load, "The level load failed; the loading window stays open.", this) && !IsDestroyed)
        {
            _window.Close();
        }
    }
}
