using Vantrel.Injection.Bindings;
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection;

public sealed partial class InjectionContainer
{
    private readonly Dictionary<BindingKey, Binding[]> _index = [];
    private bool _indexStale;

    /// <summary>Starts a binding of <typeparamref name="TContract"/>; it takes its place in binding order now.</summary>
    /// <exception cref="InvalidOperationException">The container is no longer installing.</exception>
    public BindingBuilder<TContract> Bind<TContract>() => new(AddBinding([typeof(TContract)]));

    /// <summary>
    /// Starts one binding of several contracts: a single made from it is the same object for each of them.
    /// </summary>
    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        ArgumentNullException.ThrowIfNull(contracts);
        if (contracts.Length == 0)
        {
            throw new ArgumentException("Bind needs at least one contract.", nameof(contracts));
        }

        var distinct = new List<Type>(contracts.Length);
        foreach (var contract in contracts)
        {
            ArgumentNullException.ThrowIfNull(contract, nameof(contracts));
            if (contract.ContainsGenericParameters)
            {
                throw new ArgumentException($"{TypeNames.Of(contract)} is an open generic type.", nameof(contracts));
            }

            if (!distinct.Contains(contract))
            {
                distinct.Add(contract);
            }
        }

        return new(AddBinding([.. distinct]));
    }

    /// <summary>
    /// Binds <typeparamref name="TImplementation"/> to itself and to every interface it implements, as one binding
    /// that constructs it; choose the lifetime next.
    /// </summary>
    public BindingBuilder<TImplementation> BindSelfAndInterfaces<TImplementation>() where TImplementation : class
    {
        var type = typeof(TImplementation);
        if (!Binding.IsConstructible(type))
        {
            throw new ArgumentException($"{TypeNames.Of(type)} cannot be constructed: bind a concrete class.");
        }

        var binding = AddBinding([type, .. type.GetInterfaces()]);
        binding.Source = BindingSource.Type;
        binding.Implementation = type;
        return new(binding);
    }

    /// <summary>
    /// Binds <paramref name="instance"/> under its exact runtime type (not a base class or interface), for example a
    /// configuration asset whose type is known only at run time.
    /// </summary>
    public BindingBuilder<object> BindInstanceByRuntimeType(object instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return Bind(instance.GetType()).ToInstance(instance);
    }

    /// <summary>Whether this container or a parent holds a binding of the contract and id for any consumer.</summary>
    public bool HasBinding(Type contract, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(contract);
        for (var container = this; container is not null; container = container._parent)
        {
            container.EnsureIndex();
            if (container._index.ContainsKey(new BindingKey(contract, id)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether this container or a parent holds a binding of <typeparamref name="TContract"/> and the id.</summary>
    public bool HasBinding<TContract>(string? id = null) => HasBinding(typeof(TContract), id);

    /// <summary>Called by a builder before it changes its binding.</summary>
    internal void BeforeBindingChange()
    {
        ThrowIfBuilt();
        _indexStale = true;
    }

    private Binding AddBinding(Type[] contracts)
    {
        BeforeBindingChange();
        var binding = new Binding(this, contracts, _nextSequence++);
        _bindings.Add(binding);
        return binding;
    }

    /// <summary>Checks the bindings and rebuilds the lookup after bindings were added or changed.</summary>
    private void EnsureIndex()
    {
        if (!_indexStale)
        {
            return;
        }

        foreach (var binding in _bindings)
        {
            binding.Seal();
        }

        var lists = new Dictionary<BindingKey, List<Binding>>();
        foreach (var binding in _bindings)
        {
            foreach (var contract in binding.Contracts)
            {
                var key = new BindingKey(contract, binding.Id);
                if (!lists.TryGetValue(key, out var list))
                {
                    list = [];
                    lists.Add(key, list);
                }

                list.Add(binding);
            }
        }

        _index.Clear();
        foreach (var (key, list) in lists)
        {
            _index.Add(key, [.. list]);
        }

        _indexStale = false;
    }
}
