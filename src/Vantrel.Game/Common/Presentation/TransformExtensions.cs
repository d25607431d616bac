using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Operations on a transform's place in the hierarchy. A search for a descendant by name is the
/// transform's own <see cref="Transform.FindRecursive"/> (direct children first, then depth first).
/// </summary>
public static class TransformExtensions
{
    /// <summary>Activates or deactivates every other child of the transform's parent; a root has no siblings, so nothing changes.</summary>
    public static void SiblingsSetAcitve(this Transform transform, bool isActive)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.Parent is not { } parent)
        {
            return;
        }

        foreach (var sibling in parent.Children)
        {
            if (sibling != transform)
            {
                sibling.SceneObject.SetActive(isActive);
            }
        }
    }

    /// <summary>The names from the root down to <paramref name="current"/>, each after a "/" ("/UI/Panel/Button").</summary>
    public static string GetScenePath(this Transform current)
    {
        ArgumentNullException.ThrowIfNull(current);
        return current.Parent is { } parent ? GetScenePath(parent) + "/" + current.Name : "/" + current.Name;
    }
}
