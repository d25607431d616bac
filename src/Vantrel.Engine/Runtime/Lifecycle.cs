namespace Vantrel.Engine;

/// <summary>
/// Drives the component lifecycle of one runtime: creation, enabling, queued starts, registration in
/// the callback passes, disabling and the deferred teardown of destroyed objects and components.
/// Every callback runs through <see cref="EngineErrors.Guard"/>, so one that throws is logged and the
/// walk goes on.
/// </summary>
internal sealed partial class Lifecycle
{
    // A start may instantiate objects whose starts then run in the same pass; rounds beyond this
    // many are left for the next frame, so a start that always creates a new starter cannot hang it.
    private const int MaxStartRounds = 16;

    private readonly EngineRuntime _runtime;
    private readonly ListPool<SceneObject> _objectLists = new();
    private List<SceneComponent> _pendingStarts = [];
    private List<SceneComponent> _runningStarts = [];
    private readonly List<object> _destroyQueue = [];

    public Lifecycle(EngineRuntime runtime) => _runtime = runtime;

    public CallbackList<IFrameCallback> FrameCallbacks { get; } = new();

    public CallbackList<IAfterFrameCallback> AfterFrameCallbacks { get; } = new();

    public CallbackList<IPhysicsStepCallback> PhysicsStepCallbacks { get; } = new();

    public bool HasPendingStarts => _pendingStarts.Count > 0;

    /// <summary>Makes a detached tree part of <paramref name="scene"/>; injects and activates it unless the scene is still being built.</summary>
    public void AttachTree(SceneObject root, Scene scene)
    {
        root.SetSceneRecursive(scene);
        if (root.Transform.Parent is null)
        {
            scene.AddRootEntry(root);
        }

        root.RefreshActiveInHierarchy(null);
        if (scene.IsBuilding)
        {
            return;
        }

        InjectTree(root, scene.Injector);
        ActivateTree(root);
    }

    /// <summary>
    /// Injects every component of the tree in hierarchy order (inactive objects included); those
    /// injected before are skipped unless <paramref name="again"/>. A failure is logged and the
    /// walk goes on, or with <paramref name="rethrow"/> it ends the walk and reaches the caller.
    /// </summary>
    public void InjectTree(SceneObject root, ISceneInjector? injector, bool again = false, bool rethrow = false)
    {
        if (injector is null)
        {
            return;
        }

        var objects = CollectTree(root);
        try
        {
            foreach (var sceneObject in objects)
            {
                var components = sceneObject.ComponentList;
                for (var i = 0; i < components.Count; i++)
                {
                    var component = components[i];
                    if (component.IsDestroyed || (component.IsInjected && !again))
                    {
                        continue;
                    }

                    if (rethrow)
                    {
                        component.IsInjected = true;
                        injector.InjectComponent(component);
                    }
                    else
                    {
                        Inject(injector, component);
                    }
                }
            }
        }
        finally
        {
            _objectLists.Return(objects);
        }
    }

    private static void Inject(ISceneInjector injector, SceneComponent component)
    {
        component.IsInjected = true;
        EngineErrors.Guard(injector, component, static (inj, c) => inj.InjectComponent(c));
    }

    /// <summary>Creates and enables what is active in the tree, in hierarchy order.</summary>
    public void ActivateTree(SceneObject root)
    {
        var objects = CollectTree(root);
        foreach (var sceneObject in objects)
        {
            ActivateComponentsOf(sceneObject);
        }

        _objectLists.Return(objects);
    }

    public void ComponentAdded(SceneComponent component)
    {
        var sceneObject = component.SceneObject;
        if (sceneObject.Scene is { IsBuilding: true })
        {
            return;
        }

        if (sceneObject.Scene?.Injector is { } injector && !component.IsInjected)
        {
            Inject(injector, component);
        }

        Activate(component);
    }

    public void EnabledChanged(SceneComponent component)
    {
        if (component.Enabled)
        {
            Activate(component);
        }
        else
        {
            Deactivate(component);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="changedRoot"/> and runs the callbacks of the objects whose state changed.</summary>
    public void RefreshActivation(SceneObject changedRoot)
    {
        var changed = _objectLists.Rent();
        changedRoot.RefreshActiveInHierarchy(changed);
        foreach (var sceneObject in changed)
        {
            if (sceneObject.ActiveInHierarchy)
            {
                ActivateComponentsOf(sceneObject);
            }
            else
            {
                DeactivateComponentsOf(sceneObject);
            }
        }

        _objectLists.Return(changed);
    }

    private void ActivateComponentsOf(SceneObject sceneObject)
    {
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count && sceneObject.ActiveInHierarchy; i++)
        {
            Activate(components[i]);
        }
    }

    private void DeactivateComponentsOf(SceneObject sceneObject)
    {
        var components = sceneObject.ComponentList;
        for (var i = 0; i < components.Count && !sceneObject.ActiveInHierarchy; i++)
        {
            var component = components[i];
            _runtime.Routines.StopAll(component);
            Deactivate(component);
        }
    }

    private void Activate(SceneComponent component)
    {
        var sceneObject = component.SceneObject;
        if (component.IsDestroyed || !sceneObject.IsLive || !sceneObject.ActiveInHierarchy || sceneObject.Scene!.IsBuilding)
        {
            return;
        }

        if (!component.IsCreated)
        {
            component.IsCreated = true;
            EngineErrors.Guard(component, static c => c.OnCreate());
            if (component.IsDestroyed || !sceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (!component.Enabled || component.IsRunning)
        {
            return;
        }

        component.IsRunning = true;
        EngineErrors.Guard(component, static c => c.OnEnable());
        if (!component.IsRunning || component.IsDestroyed)
        {
            return;
        }

        if (component.IsStarted)
        {
            Register(component);
        }
        else if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _pendingStarts.Add(component);
        }
    }

    private void Deactivate(SceneComponent component)
    {
        if (!component.IsRunning)
        {
            return;
        }

        component.IsRunning = false;
        Unregister(component);
        EngineErrors.Guard(component, static c => c.OnDisable());
    }

    /// <summary>Step 3a of the frame: starts the components enabled since the last start pass, by execution order.</summary>
    public void RunPendingStarts()
    {
        for (var round = 0; round < MaxStartRounds && _pendingStarts.Count > 0; round++)
        {
            (_runningStarts, _pendingStarts) = (_pendingStarts, _runningStarts);
            _runningStarts.Sort(ComponentOrderComparer.Instance);
            foreach (var component in _runningStarts)
            {
                Start(component);
            }

            _runningStarts.Clear();
        }
    }

    private void Start(SceneComponent component)
    {
        component.IsStartQueued = false;
        if (component.IsDestroyed || !component.IsRunning || component.IsStarted)
        {
            // A component disabled before its start is queued again when it is next enabled.
            return;
        }

        component.IsStarted = true;
        EngineErrors.Guard(component, static c => c.OnStart());
        if (component.IsRunning && !component.IsDestroyed)
        {
            Register(component);
        }
    }

    private void Register(SceneComponent component)
    {
        if (component.IsRegistered)
        {
            return;
        }

        component.IsRegistered = true;
        if (component is IFrameCallback frame)
        {
            FrameCallbacks.Add(frame, component.ExecutionOrder, component.Sequence);
        }

        if (component is IAfterFrameCallback afterFrame)
        {
            AfterFrameCallbacks.Add(afterFrame, component.ExecutionOrder, component.Sequence);
        }

        if (component is IPhysicsStepCallback physics)
        {
            PhysicsStepCallbacks.Add(physics, component.ExecutionOrder, component.Sequence);
        }
    }

    public void Unregister(SceneComponent component)
    {
        if (!component.IsRegistered)
        {
            return;
        }

        component.IsRegistered = false;
        if (component is IFrameCallback frame)
        {
            FrameCallbacks.Remove(frame);
        }

        if (component is IAfterFrameCallback afterFrame)
        {
            AfterFrameCallbacks.Remove(afterFrame);
        }

        if (component is IPhysicsStepCallback physics)
        {
            PhysicsStepCallbacks.Remove(physics);
        }
    }

    private List<SceneObject> CollectTree(SceneObject root)
    {
        var objects = _objectLists.Rent();
        AddTree(root, objects);
        return objects;
    }

    private static void AddTree(SceneObject sceneObject, List<SceneObject> objects)
    {
        objects.Add(sceneObject);
        foreach (var child in sceneObject.Transform.ChildList)
        {
            AddTree(child.SceneObject, objects);
        }
    }
}
