using Vantrel.Injection;

namespace Vantrel.Engine;

/// <summary>
/// A loaded scene: a name, a build index, its root objects in order, and the container that injects
/// its objects. Made by <see cref="SceneManager"/> when a registered scene is loaded; its objects are
/// destroyed when it is unloaded.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(EngineRuntime runtime, string name, int buildIndex, SceneDefinition? definition)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
        Definition = definition;
    }

    public string Name { get; }

    /// <summary>The index in the scene registry, or -1 for the scene that keeps objects across loads.</summary>
    public int BuildIndex { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>The definition this scene was built from (null for the scene that keeps objects across loads).</summary>
    public SceneDefinition? Definition { get; }

    /// <summary>The installers its build listed (after the definition's own), in order.</summary>
    public IReadOnlyList<IInstaller> Installers => InstallerList;

    internal List<IInstaller> InstallerList { get; } = [];

    /// <summary>The injector of this scene's objects; null when the scene injects nothing.</summary>
    public ISceneInjector? Injector { get; internal set; }

    /// <summary>True from the completion of its load until its unload begins.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True while the unload is in progress or done.</summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>The scaled time at which the scene's objects were built.</summary>
    public float LoadedAtTime { get; internal set; }

    /// <summary>The root objects in order (destroyed ones until the end of the frame).</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal bool IsBuilding { get; set; }

    /// <summary>
    /// Adds a detached root object (and its tree) to this scene: it is injected and, where active,
    /// created and enabled at once (during the scene's build: once the build is done).
    /// </summary>
    /// <exception cref="InvalidOperationException">The object already belongs to a scene, has a parent, or is destroyed.</exception>
    public SceneObject Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Scene is not null || root.Transform.Parent is not null || root.IsDestroyed)
        {
            throw new InvalidOperationException($"Only a detached root can be added to a scene; '{root.Name}' is not one.");
        }

        if (IsUnloading)
        {
            throw new InvalidOperationException($"Cannot add '{root.Name}' to the scene '{Name}': it is being unloaded.");
        }

        Runtime.Lifecycle.AttachTree(root, this);
        return root;
    }

    /// <summary>Creates an empty live object, a root of this scene or a child of <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null) => Place(new SceneObject(name), parent);

    /// <summary>Appends every live component of type <typeparamref name="T"/> in this scene, in hierarchy order.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var root in _roots)
        {
            root.GetComponentsInChildren(includeInactive, results);
        }

        return results;
    }

    /// <summary>The first root object with the given name (destroyed ones skipped), or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var root in _roots)
        {
            if (!root.IsDestroyed && root.Name == name)
            {
                return root;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    /// <summary>Places a new detached object as a root of this scene, or under <paramref name="parent"/> with its local placement.</summary>
    internal SceneObject Place(SceneObject sceneObject, Transform? parent)
    {
        if (parent is null)
        {
            return Add(sceneObject);
        }

        sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        return sceneObject;
    }

    internal void AddRootEntry(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (_roots.Remove(root))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        }
    }
}
