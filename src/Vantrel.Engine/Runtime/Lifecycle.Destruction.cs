namespace Vantrel.Engine;

internal sealed partial class Lifecycle
{
    public bool HasPendingDestruction => _destroyQueue.Count > 0;

    public void QueueDestroy(SceneObject sceneObject) => _destroyQueue.Add(sceneObject);

    public void QueueDestroy(SceneComponent component) => _destroyQueue.Add(component);

    /// <summary>
    /// Step 6 of the frame: tears down what was destroyed during the iteration. For each destroyed
    /// tree, first every enabled component is disabled, then every created one gets its destruction
    /// callback, both in hierarchy order; then the tree leaves its parent and scene. Destruction
    /// callbacks that destroy more are handled in the same pass.
    /// </summary>
    public void ProcessDestroyQueue()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject sceneObject:
                    TearDown(sceneObject);
                    break;
                case SceneComponent component:
                    TearDown(component);
                    break;
            }
        }

        _destroyQueue.Clear();
    }

    private void TearDown(SceneObject root)
    {
        if (root.Scene is null)
        {
            return;
        }

        var objects = CollectTree(root);
        foreach (var sceneObject in objects)
        {
            foreach (var component in sceneObject.ComponentList)
            {
                Deactivate(component);
            }
        }

        foreach (var sceneObject in objects)
        {
            foreach (var component in sceneObject.ComponentList)
            {
                Finish(component);
            }

            _runtime.KillTweensOf(sceneObject);
        }

        if (root.Transform.Parent is null)
        {
            root.Scene.RemoveRoot(root);
        }
        else
        {
            root.Transform.DetachFromParentForTeardown();
        }

        root.SetSceneRecursive(null);
        _objectLists.Return(objects);
    }

    private void TearDown(SceneComponent component)
    {
        if (component.IsTornDown)
        {
            return;
        }

        Deactivate(component);
        Finish(component);
        _runtime.KillTweensOf(component);
        component.AttachedObject?.RemoveDestroyedComponent(component);
    }

    private void Finish(SceneComponent component)
    {
        if (component.IsTornDown)
        {
            return;
        }

        component.IsTornDown = true;
        _runtime.Routines.StopAll(component);
        Unregister(component);
        if (component.IsCreated)
        {
            EngineErrors.Guard(component, static c => c.OnDestroy());
        }
    }
}
