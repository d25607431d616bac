namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Sets the own active flag. On a live object, the objects whose active-in-hierarchy state
    /// changes get their callbacks at once, in hierarchy order: becoming active, components not yet
    /// created are created, enabled components are enabled and queued to start; becoming inactive,
    /// enabled components are disabled and the routines of the object's components stop.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        if (IsLive)
        {
            Scene!.Runtime.Lifecycle.RefreshActivation(this);
        }
        else
        {
            RefreshActiveInHierarchy(null);
        }
    }

    /// <summary>
    /// Destroys the object and its descendants. They read as destroyed from now on, their routines
    /// and delayed invocations stop at once, and at the end of the frame their enabled components
    /// are disabled, every created component gets its destruction callback, and the tree leaves its
    /// parent and scene. A detached object is removed at once (nothing of it was ever created).
    /// Destroying twice does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var scene = Scene;
        MarkDestroyed();
        if (scene is null)
        {
            Transform.DetachFromParentForTeardown();
            return;
        }

        scene.Runtime.Lifecycle.QueueDestroy(this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in _components)
        {
            component.MarkDestroyed();
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.MarkDestroyed();
        }
    }

    /// <summary>
    /// Recomputes active-in-hierarchy for this object and its descendants, adding those whose state
    /// changed to <paramref name="changed"/> in hierarchy order.
    /// </summary>
    internal void RefreshActiveInHierarchy(List<SceneObject>? changed)
    {
        var parent = Transform.Parent?.SceneObject;
        var value = _activeSelf && (parent is null || parent._activeInHierarchy);
        if (value == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = value;
        changed?.Add(this);
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.RefreshActiveInHierarchy(changed);
        }
    }

    /// <summary>Called by the transform after a parent change; <paramref name="newScene"/> is the scene of the new parent (or the old scene for a new root).</summary>
    internal void HierarchyChanged(Scene? newScene)
    {
        if (!ReferenceEquals(newScene, Scene) && newScene is not null)
        {
            if (Scene is null)
            {
                // A detached tree placed under a live object comes to life there.
                newScene.Runtime.Lifecycle.AttachTree(this, newScene);
                return;
            }

            SetSceneRecursive(newScene);
        }

        if (IsLive)
        {
            Scene!.Runtime.Lifecycle.RefreshActivation(this);
        }
        else
        {
            RefreshActiveInHierarchy(null);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.SetSceneRecursive(scene);
        }
    }
}
