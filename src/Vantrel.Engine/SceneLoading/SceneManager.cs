namespace Vantrel.Engine;

/// <summary>
/// The scenes of one runtime: additive loads by name or build index, unloads, the active scene
/// (where new root objects go), searches across the loaded scenes, and the scene that keeps objects
/// across loads.
/// </summary>
public sealed partial class SceneManager
{
    private readonly EngineRuntime _runtime;
    private readonly List<Scene> _scenes = [];
    private readonly List<Scene> _allScenes = [];
    private readonly List<SceneLoadOperation> _pendingLoads = [];
    private readonly List<(Scene Scene, TaskCompletionSource Completion)> _pendingUnloads = [];
    private Scene? _activeScene;
    private Scene? _keptScene;

    internal SceneManager(EngineRuntime runtime)
    {
        _runtime = runtime;
        Registry = new SceneRegistry();
    }

    public SceneRegistry Registry { get; }

    /// <summary>Makes each scene's container; null: scenes inject nothing.</summary>
    public ISceneContainerProvider? ContainerProvider { get; set; }

    /// <summary>The loaded scenes in load order (the scene that keeps objects across loads is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _scenes;

    /// <summary>
    /// The scene new root objects go into: the first loaded one unless set; when its unload begins,
    /// the first scene that stays loaded. Setting it restarts <see cref="GameClock.TimeSinceLevelLoad"/> from the scene's load.
    /// </summary>
    /// <exception cref="ArgumentException">The scene is not loaded.</exception>
    public Scene? ActiveScene
    {
        get => _activeScene;
        set
        {
            if (value is not null && !_scenes.Contains(value))
            {
                throw new ArgumentException($"The scene '{value.Name}' is not loaded.", nameof(value));
            }

            _activeScene = value;
            _runtime.Clock.LevelLoadTime = value?.LoadedAtTime ?? 0;
        }
    }

    /// <summary>The scene of the objects kept across loads; made on first use, never unloaded.</summary>
    public Scene KeptScene
    {
        get
        {
            if (_keptScene is null)
            {
                _keptScene = new Scene(_runtime, "KeptAcrossLoads", -1, null) { IsLoaded = true };
                ScenesChanged();
            }

            return _keptScene;
        }
    }

    /// <summary>The first loaded scene of that name, or null.</summary>
    public Scene? GetScene(string name)
    {
        foreach (var scene in _scenes)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>Loads a registered scene additively by name (see <see cref="SceneLoadOperation"/>).</summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var operation = new SceneLoadOperation(name, _runtime.Clock.FrameCount);
        if (!Registry.TryGet(name, out var definition))
        {
            operation.Fail(new SceneLoadException($"No scene named '{name}' is registered (registered: {Registry.DescribeNames()})."));
            return operation;
        }

        Load(definition, operation);
        return operation;
    }

    /// <summary>Loads a registered scene additively by build index.</summary>
    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        if (!Registry.TryGet(buildIndex, out var definition))
        {
            var failed = new SceneLoadOperation($"#{buildIndex}", _runtime.Clock.FrameCount);
            failed.Fail(new SceneLoadException($"No scene has build index {buildIndex} ({Registry.Definitions.Count} are registered)."));
            return failed;
        }

        var operation = new SceneLoadOperation(definition.Name, _runtime.Clock.FrameCount);
        Load(definition, operation);
        return operation;
    }

    /// <summary>
    /// Unloads the first loaded scene of that name: its objects are destroyed (their destruction
    /// callbacks run at the end of the frame) and the task completes then. An unknown or unloaded
    /// name faults the task.
    /// </summary>
    public Task UnloadAsync(string name)
    {
        var scene = GetScene(name);
        return scene is null
            ? Task.FromException(new SceneLoadException($"No loaded scene is named '{name}'."))
            : UnloadAsync(scene);
    }

    /// <summary>Unloads a loaded scene (see <see cref="UnloadAsync(string)"/>).</summary>
    public Task UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!_scenes.Contains(scene) || scene.IsUnloading)
        {
            return Task.FromException(new SceneLoadException($"The scene '{scene.Name}' is not loaded."));
        }

        scene.IsUnloading = true;
        scene.IsLoaded = false;
        if (ReferenceEquals(_activeScene, scene))
        {
            // New roots made before the unload finishes go to a scene that stays.
            ActiveScene = _scenes.FirstOrDefault(s => !s.IsUnloading);
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            root.Destroy();
        }

        var completion = new TaskCompletionSource();
        _pendingUnloads.Add((scene, completion));
        return completion.Task;
    }

    /// <summary>Unloads every loaded scene; the objects kept across loads stay.</summary>
    public Task UnloadAllAsync() => Task.WhenAll(_scenes.Where(s => !s.IsUnloading).ToArray().Select(UnloadAsync));

    /// <summary>Releasing unused assets has nothing to do here: completes at once.</summary>
    public Task UnloadUnusedAssetsAsync() => Task.CompletedTask;

    /// <summary>Moves a root object (the root above the given object) into the scene that is never unloaded.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        MoveToScene(sceneObject.Transform.Root.SceneObject, KeptScene);
    }

    /// <summary>Moves a live root object and its tree into another scene.</summary>
    /// <exception cref="InvalidOperationException">The object is not a live root.</exception>
    public void MoveToScene(SceneObject root, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        if (!root.IsLive || root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only a live root object can change scenes; '{root.Name}' is not one.");
        }

        if (ReferenceEquals(root.Scene, scene))
        {
            return;
        }

        root.Scene!.RemoveRoot(root);
        root.SetSceneRecursive(scene);
        scene.AddRootEntry(root);
    }

    /// <summary>
    /// Every scene with objects, in load order, then the scene of the objects kept across loads:
    /// what searches look in and the order a renderer draws them in. Rebuilt only when scenes come
    /// and go, so reading it allocates nothing.
    /// </summary>
    public IReadOnlyList<Scene> AllScenes => _allScenes;

    private void ScenesChanged()
    {
        _allScenes.Clear();
        _allScenes.AddRange(_scenes);
        if (_keptScene is not null)
        {
            _allScenes.Add(_keptScene);
        }
    }

    /// <summary>Step 4: completes the loads asked for in an earlier frame.</summary>
    internal void CompletePendingLoads()
    {
        for (var i = 0; i < _pendingLoads.Count; i++)
        {
            var operation = _pendingLoads[i];
            if (operation.RequestedFrame >= _runtime.Clock.FrameCount)
            {
                continue;
            }

            _pendingLoads.RemoveAt(i--);
            _runtime.SceneLoadCompleted(operation.Scene!);
            operation.Complete(operation.Scene!);
        }
    }

    /// <summary>Step 6, after destruction: finishes the unloads whose objects are now gone.</summary>
    internal void CompletePendingUnloads()
    {
        if (_pendingUnloads.Count == 0)
        {
            return;
        }

        var unloads = _pendingUnloads.ToArray();
        _pendingUnloads.Clear();
        foreach (var (scene, completion) in unloads)
        {
            _scenes.Remove(scene);
            ScenesChanged();

            if (ContainerProvider is { } provider)
            {
                EngineErrors.Guard(provider, scene, static (p, s) => p.Release(s));
            }

            completion.TrySetResult();
        }
    }

    private void Load(SceneDefinition definition, SceneLoadOperation operation)
    {
        if (definition.ParentSceneName is { } parentName && GetScene(parentName) is null)
        {
            operation.Fail(new SceneLoadException($"The scene '{definition.Name}' needs its parent scene '{parentName}' to be loaded first."));
            return;
        }

        var scene = new Scene(_runtime, definition.Name, definition.BuildIndex, definition)
        {
            IsBuilding = true,
            LoadedAtTime = _runtime.Clock.Time,
        };
        operation.Scene = scene;
        _scenes.Add(scene);
        ScenesChanged();
        try
        {
            definition.Build(new SceneBuildContext(scene));
            if (ContainerProvider is { } provider)
            {
                scene.Injector = provider.CreateInjector(scene);
            }
        }
        catch (Exception exception)
        {
            AbandonBuild(scene);
            EngineErrors.Report(exception, scene);
            operation.Fail(new SceneLoadException($"Building the scene '{definition.Name}' failed: {exception.Message}", exception));
            return;
        }

        scene.IsBuilding = false;
        scene.IsLoaded = true;
        _activeScene ??= scene;
        if (ReferenceEquals(_activeScene, scene))
        {
            _runtime.Clock.LevelLoadTime = scene.LoadedAtTime;
        }

        // The container provider has injected every object already; creation comes only now.
        foreach (var root in scene.RootObjects.ToArray())
        {
            if (!root.IsDestroyed)
            {
                _runtime.Lifecycle.ActivateTree(root);
            }
        }

        _pendingLoads.Add(operation);
    }

    private void AbandonBuild(Scene scene)
    {
        // Nothing of a failed build was created or enabled, so its objects go without callbacks.
        _scenes.Remove(scene);
        ScenesChanged();
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.MarkDestroyed();
            scene.RemoveRoot(root);
            root.SetSceneRecursive(null);
        }

        if (ContainerProvider is { } provider)
        {
            EngineErrors.Guard(provider, scene, static (p, s) => p.Release(s));
        }
    }
}
