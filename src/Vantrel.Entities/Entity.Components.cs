using System.Globalization;

namespace Vantrel.Entities;

public partial class Entity
{
    /// <summary>
    /// Puts <paramref name="component"/> into the empty slot <paramref name="index"/> and raises
    /// <see cref="OnComponentAdded"/>. Adding to a taken slot or to a destroyed entity is an
    /// <see cref="EntityComponentException"/>, and the entity is left unchanged.
    /// </summary>
    public void AddComponent(int index, IComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        CheckIndex(index);
        if (!_isEnabled || _isDestroying)
        {
            throw NotEnabled("add", "to", index);
        }

        if (_components[index] is not null)
        {
            throw new EntityComponentException(
                this,
                index,
                $"Cannot add component '{ComponentName(index)}' (index {Text(index)}) to {this}: the slot is already taken.",
                "Use ReplaceComponent to swap the instance, or test HasComponent first.");
        }

        _components[index] = component;
        OnComponentAdded?.Invoke(this, index, component);
    }

    /// <summary>
    /// Empties slot <paramref name="index"/>, raises <see cref="OnComponentRemoved"/> with the removed
    /// instance, then pushes that instance onto the slot's pool. Removing an empty slot is an
    /// <see cref="EntityComponentException"/>.
    /// </summary>
    public void RemoveComponent(int index)
    {
        CheckIndex(index);
        if (!_isEnabled)
        {
            throw NotEnabled("remove", "from", index);
        }

        if (_components[index] is null)
        {
            throw Empty("remove", "from", index);
        }

        RemoveComponentAt(index);
    }

    /// <summary>
    /// Puts <paramref name="component"/> into slot <paramref name="index"/>. An empty slot is filled as
    /// by <see cref="AddComponent"/>. A filled slot gets the new instance, raises
    /// <see cref="OnComponentReplaced"/> and then pushes the previous instance onto the slot's pool,
    /// unless it is the same instance. Replacing on a destroyed entity is an error.
    /// </summary>
    public void ReplaceComponent(int index, IComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        CheckIndex(index);
        if (!_isEnabled || _isDestroying)
        {
            throw NotEnabled("replace", "on", index);
        }

        var previous = _components[index];
        if (previous is null)
        {
            _components[index] = component;
            OnComponentAdded?.Invoke(this, index, component);
            return;
        }

        _components[index] = component;
        OnComponentReplaced?.Invoke(this, index, previous, component);
        if (!ReferenceEquals(previous, component))
        {
            _componentPools[index].Push(previous);
        }
    }

    /// <summary>The instance in slot <paramref name="index"/>; an empty slot is an <see cref="EntityComponentException"/>.</summary>
    public IComponent GetComponent(int index)
    {
        CheckIndex(index);
        return _components[index] ?? throw Empty("get", "from", index);
    }

    /// <summary>Whether slot <paramref name="index"/> is filled. Never throws: an index outside the slots, or any slot of a destroyed entity, gives false.</summary>
    public bool HasComponent(int index) => (uint)index < (uint)_components.Length && _components[index] is not null;

    /// <summary>Whether every slot of <paramref name="indices"/> is filled.</summary>
    public bool HasComponents(ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            if (!HasComponent(index))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether at least one slot of <paramref name="indices"/> is filled.</summary>
    public bool HasAnyComponent(ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            if (HasComponent(index))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A new array of the filled slots' instances in slot order (allocates; for tools and tests).</summary>
    public IComponent[] GetComponents()
    {
        var result = new List<IComponent>();
        foreach (var component in _components)
        {
            if (component is not null)
            {
                result.Add(component);
            }
        }

        return [.. result];
    }

    /// <summary>A new array of the filled slots' indices in ascending order (allocates; for tools and tests).</summary>
    public int[] GetComponentIndices()
    {
        var result = new List<int>();
        for (var i = 0; i < _components.Length; i++)
        {
            if (_components[i] is not null)
            {
                result.Add(i);
            }
        }

        return [.. result];
    }

    /// <summary>The pool of spare instances of slot <paramref name="index"/> (shared by the context's entities).</summary>
    public Stack<IComponent> GetComponentPool(int index)
    {
        CheckIndex(index);
        return _componentPools[index];
    }

    /// <summary>
    /// An instance for slot <paramref name="index"/>: the top of the slot's pool when it has one, else
    /// a new <typeparamref name="T"/>. The instance is not added; the caller fills it and adds it.
    /// </summary>
    public T CreateComponent<T>(int index)
        where T : IComponent, new()
    {
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>As <see cref="CreateComponent{T}(int)"/>, making a new instance of <paramref name="type"/> when the pool is empty.</summary>
    public IComponent CreateComponent(int index, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var pool = GetComponentPool(index);
        return pool.Count > 0 ? pool.Pop() : (IComponent)Activator.CreateInstance(type)!;
    }

    private void RemoveComponentAt(int index)
    {
        var previous = _components[index]!;
        _components[index] = null;
        OnComponentRemoved?.Invoke(this, index, previous);
        _componentPools[index].Push(previous);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_components.Length)
        {
            throw new ArgumentOutOfRangeException(
                nameof(index),
                index,
                $"{this} has {Text(_components.Length)} component slots; index {Text(index)} is outside them.");
        }
    }

    private EntityComponentException NotEnabled(string verb, string preposition, int index) => new(
        this,
        index,
        $"Cannot {verb} component '{ComponentName(index)}' (index {Text(index)}) {preposition} {this}: the entity is {(_isDestroying ? "being destroyed" : "destroyed")}.",
        "A destroyed entity stays disabled for ever; test isEnabled, or create a new entity.");

    private EntityComponentException Empty(string verb, string preposition, int index) => new(
        this,
        index,
        $"Cannot {verb} component '{ComponentName(index)}' (index {Text(index)}) {preposition} {this}: the slot is empty.",
        "Test HasComponent first.");

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
