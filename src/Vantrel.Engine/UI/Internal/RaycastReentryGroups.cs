namespace Vantrel.Engine.UI;

/// <summary>
/// The running canvas groups of one runtime that ignore the groups above them: the only places
/// where a subtree that lets the pointer through can block it again. The raycast asks it before
/// walking such a subtree, so a hidden window (a group that blocks no raycasts) costs one check
/// instead of a walk over every object in it. Usually empty or very short.
/// </summary>
internal sealed class RaycastReentryGroups
{
    private readonly List<CanvasGroup> _groups = [];

    public void Add(CanvasGroup group)
    {
        if (!_groups.Contains(group))
        {
            _groups.Add(group);
        }
    }

    public void Remove(CanvasGroup group) => _groups.Remove(group);

    /// <summary>Whether a running group on <paramref name="node"/> or below it ignores its parents and blocks raycasts.</summary>
    public bool AnyBlockingAtOrBelow(SceneObject node)
    {
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            if (group.BlocksRaycasts && group.IsActiveAndEnabled && group.Transform.IsSelfOrDescendantOf(node.Transform))
            {
                return true;
            }
        }

        return false;
    }
}
