namespace Vantrel.Engine;

/// <summary>
/// The components of one kind on one runtime between their enable and disable, so that code that
/// looks for them every frame (the main camera on every conversion, the canvases for drawing and
/// hit-testing, the groups nested in a layout group) reads a short list instead of walking every object of the loaded scenes. Kept in the
/// order the components were enabled; readers check what they need of each.
/// </summary>
internal sealed class RunningComponents<T>
    where T : SceneComponent
{
    private readonly List<T> _components = [];

    public IReadOnlyList<T> All => _components;

    public void Add(T component)
    {
        if (!_components.Contains(component))
        {
            _components.Add(component);
        }
    }

    public void Remove(T component) => _components.Remove(component);
}
