namespace Vantrel.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneComponent> _components = [];

    /// <summary>The object's components in the order they were added (destroyed ones until torn down).</summary>
    public IReadOnlyList<SceneComponent> Components => _components;

    internal List<SceneComponent> ComponentList => _components;

    /// <summary>Creates a component and adds it (see <see cref="AddComponent{T}(T)"/>).</summary>
    public T AddComponent<T>()
        where T : SceneComponent, new() => AddComponent(new T());

    /// <summary>
    /// Adds a component made by the caller. On a live object it is injected by the scene's container
    /// at once and, when the object is active in the hierarchy, created and enabled before this
    /// returns; it starts before its first per-frame callback.
    /// </summary>
    /// <exception cref="InvalidOperationException">The component already belongs to an object, or this object is destroyed.</exception>
    public T AddComponent<T>(T component)
        where T : SceneComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.AttachedObject is not null)
        {
            throw new InvalidOperationException($"The component {component.GetType().Name} already belongs to '{component.AttachedObject.Name}'.");
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to '{Name}': it is destroyed.");
        }

        component.Attach(this);
        _components.Add(component);
        AddRoles(component);
        if (Scene is { } scene)
        {
            scene.Runtime.Lifecycle.ComponentAdded(component);
        }

        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (class or interface) on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Whether a live component of type <typeparamref name="T"/> is on this object.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends the live components of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public List<T> GetComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var component in _components)
        {
            if (!component.IsDestroyed && component is T match)
            {
                results.Add(match);
            }
        }

        return results;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or a descendant, in
    /// hierarchy order (depth first, children in sibling order). Objects inactive in the hierarchy
    /// are skipped unless <paramref name="includeInactive"/>.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeInHierarchy))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends every component of type <typeparamref name="T"/> on this object and its descendants, in
    /// hierarchy order, to <paramref name="results"/>; inactive objects only with <paramref name="includeInactive"/>.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        CollectInChildren(includeInactive, results);
        return results;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var current = this; current is not null; current = current.Transform.Parent?.SceneObject)
        {
            if (!includeInactive && !current._activeInHierarchy)
            {
                continue;
            }

            var found = current.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="GetComponentInParent{T}"/> but starting at the parent, skipping this object.</summary>
    public T? GetComponentInAncestors<T>(bool includeInactive = false)
        where T : class => Transform.Parent?.SceneObject.GetComponentInParent<T>(includeInactive);

    private void CollectInChildren<T>(bool includeInactive, List<T> results)
        where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeInHierarchy))
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.CollectInChildren(includeInactive, results);
        }
    }

    internal void RemoveDestroyedComponent(SceneComponent component)
    {
        if (_components.Remove(component))
        {
            RecomputeRoles();
        }
    }
}
