namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>
    /// Cancels the work still pending on an object tree, so that none of it reaches the tree later
    /// (a pooled object handed to a new owner, for instance): the delayed invocations of every
    /// component of <paramref name="root"/> and its descendants, active or not, and the tweens whose
    /// target is one of these objects, their transforms or their components (killed without
    /// completing). Routines are left alone: they already stop when their object is deactivated.
    /// </summary>
    public void CancelPendingWork(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var components = root.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            Invoker.Cancel(components[i]);
        }

        KillTweensOf(root);
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CancelPendingWork(children[i].SceneObject);
        }
    }
}
