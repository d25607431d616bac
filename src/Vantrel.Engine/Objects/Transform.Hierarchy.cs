namespace Vantrel.Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor (this transform for a root).</summary>
    public Transform Root
    {
        get
        {
            var current = this;
            while (current.Parent is not null)
            {
                current = current.Parent;
            }

            return current;
        }
    }

    public int ChildCount => _children.Count;

    /// <summary>The children in sibling order (the draw order of UI).</summary>
    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Sets the parent, keeping the world placement (<paramref name="keepWorldPlacement"/> true) or the
    /// local values. The transform becomes the parent's last child; setting the parent it already has
    /// changes nothing, not even the sibling order. A null parent makes it a root of its scene.
    /// </summary>
    /// <exception cref="InvalidOperationException">The parent is this transform or a descendant, or is destroyed, or a live object would move under a detached one.</exception>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null)
        {
            if (parent.IsSelfOrDescendantOf(this))
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under itself or its own descendant '{parent.Name}'.");
            }

            if (parent.SceneObject.IsDestroyed)
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under '{parent.Name}': it is destroyed.");
            }

            if (SceneObject.Scene is not null && parent.SceneObject.Scene is null)
            {
                throw new InvalidOperationException($"Cannot parent the live object '{Name}' under the detached '{parent.Name}'; add the detached tree to a scene first.");
            }
        }

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var scene = SceneObject.Scene;
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            scene?.RemoveRoot(SceneObject);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
        }
        else
        {
            scene?.AddRootEntry(SceneObject);
        }

        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = Parent is null ? scale : SafeDivide(scale, Parent.LossyScale);
        }

        SceneObject.HierarchyChanged(parent?.SceneObject.Scene ?? scene);
    }

    /// <summary>The index among the parent's children (or among the scene's roots for a root).</summary>
    public int GetSiblingIndex()
    {
        if (Parent is not null)
        {
            return Parent._children.IndexOf(this);
        }

        return SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;
    }

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped to the valid range).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }

        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Moves this transform after all its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// The child with the given name, or a descendant by a path of names separated by '/'
    /// ("Panel/Image"); null when absent. Destroyed objects are skipped.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>
    /// The direct child with the given name if there is one, else the first match below the children,
    /// searched the same way child by child in sibling order; null when none has the name.
    /// </summary>
    public Transform? FindRecursive(string name)
    {
        foreach (var child in _children)
        {
            if (!child.SceneObject.IsDestroyed && child.Name == name)
            {
                return child;
            }
        }

        foreach (var child in _children)
        {
            if (!child.SceneObject.IsDestroyed && child.FindRecursive(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsSelfOrDescendantOf(Transform ancestor)
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    internal void DetachFromParentForTeardown()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    private Transform? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (!child.SceneObject.IsDestroyed && child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    private static System.Numerics.Vector3 SafeDivide(System.Numerics.Vector3 value, System.Numerics.Vector3 by) =>
        new(by.X == 0f ? value.X : value.X / by.X, by.Y == 0f ? value.Y : value.Y / by.Y, by.Z == 0f ? value.Z : value.Z / by.Z);
}
