using System.Diagnostics.CodeAnalysis;
using Vantrel.Injection.Bindings;
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection;

public sealed partial class InjectionContainer
{
    /// <summary>
    /// The object bound to <typeparamref name="TContract"/> with the id, from this container or the nearest parent
    /// that has it; a list type without a binding of its own gets every binding of its element type.
    /// </summary>
    /// <exception cref="MissingBindingException">Nothing serves the request.</exception>
    /// <exception cref="AmbiguousBindingException">Several bindings serve it in the nearest container that has one.</exception>
    /// <exception cref="CircularDependencyException">Making the object needs the object itself.</exception>
    public TContract Resolve<TContract>(string? id = null) => (TContract)Resolve(typeof(TContract), id);

    /// <inheritdoc cref="Resolve{TContract}"/>
    public object Resolve(Type contract, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(contract);
        var depth = _chain.Depth;
        try
        {
            return TryResolveCore(contract, id, null, out var value) ? value : throw Missing(contract, id);
        }
        finally
        {
            _chain.TrimTo(depth);
        }
    }

    /// <summary>As <see cref="Resolve{TContract}"/>, but false instead of an exception when nothing is bound.</summary>
    /// <exception cref="AmbiguousBindingException">Several bindings serve the request.</exception>
    /// <exception cref="CircularDependencyException">Making the object needs the object itself.</exception>
    public bool TryResolve<TContract>([MaybeNullWhen(false)] out TContract value, string? id = null)
    {
        var depth = _chain.Depth;
        try
        {
            if (TryResolveCore(typeof(TContract), id, null, out var found))
            {
                value = (TContract)found;
                return true;
            }

            value = default;
            return false;
        }
        finally
        {
            _chain.TrimTo(depth);
        }
    }

    /// <summary>
    /// Every binding of <typeparamref name="TContract"/> with the id, in binding order, from the nearest container
    /// that has any; an empty list when none has.
    /// </summary>
    public IReadOnlyList<TContract> ResolveAll<TContract>(string? id = null)
    {
        var depth = _chain.Depth;
        try
        {
            var items = CollectAll(typeof(TContract), id, null);
            var result = new List<TContract>(items.Count);
            foreach (var item in items)
            {
                result.Add((TContract)item);
            }

            return result;
        }
        finally
        {
            _chain.TrimTo(depth);
        }
    }

    /// <summary>Resolves one request made on behalf of <paramref name="consumer"/> (null for a direct call).</summary>
    private bool TryResolveCore(Type contract, string? id, Type? consumer, [NotNullWhen(true)] out object? value)
    {
        if (id is null && contract == typeof(InjectionContainer))
        {
            value = this;
            return true;
        }

        for (var container = this; container is not null; container = container._parent)
        {
            var binding = container.FindOne(contract, id, consumer);
            if (binding is not null)
            {
                value = binding.Owner.Produce(binding, contract, id);
                return true;
            }
        }

        var element = CollectionShape.ElementOf(contract);
        if (element is not null)
        {
            value = CollectionShape.Create(contract, element, CollectAll(element, id, consumer));
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>The one binding of this container that serves the request, preferring one given to the consumer.</summary>
    private Binding? FindOne(Type contract, string? id, Type? consumer)
    {
        EnsureIndex();
        if (!_index.TryGetValue(new BindingKey(contract, id), out var candidates))
        {
            return null;
        }

        if (candidates.Length == 1)
        {
            return candidates[0].Serves(consumer) ? candidates[0] : null;
        }

        Binding? forConsumer = null;
        Binding? forAll = null;
        int consumerCount = 0, allCount = 0;
        foreach (var candidate in candidates)
        {
            if (!candidate.Serves(consumer))
            {
                continue;
            }

            if (candidate.Consumer is not null)
            {
                forConsumer ??= candidate;
                consumerCount++;
            }
            else
            {
                forAll ??= candidate;
                allCount++;
            }
        }

        if (consumerCount > 1 || (consumerCount == 0 && allCount > 1))
        {
            throw Ambiguous(contract, id, candidates, consumer, onlyForConsumer: consumerCount > 1);
        }

        return forConsumer ?? forAll;
    }

    /// <summary>Makes every binding serving the request in the nearest container that has one, in binding order.</summary>
    private List<object> CollectAll(Type contract, string? id, Type? consumer)
    {
        var key = new BindingKey(contract, id);
        var items = new List<object>();
        for (var container = this; container is not null; container = container._parent)
        {
            container.EnsureIndex();
            if (!container._index.TryGetValue(key, out var candidates))
            {
                continue;
            }

            foreach (var candidate in candidates)
            {
                if (candidate.Serves(consumer))
                {
                    items.Add(container.Produce(candidate, contract, id));
                }
            }

            if (items.Count > 0)
            {
                break;
            }
        }

        return items;
    }

    private MissingBindingException Missing(Type contract, string? id) =>
        new(contract, id, _chain.Describe(contract, id));

    private AmbiguousBindingException Ambiguous(
        Type contract, string? id, Binding[] candidates, Type? consumer, bool onlyForConsumer)
    {
        var names = new List<string>();
        foreach (var candidate in candidates)
        {
            if (candidate.Serves(consumer) && (candidate.Consumer is not null) == onlyForConsumer)
            {
                names.Add(TypeNames.Of(candidate.DescribedType));
            }
        }

        return new AmbiguousBindingException(contract, id, _chain.Describe(contract, id), string.Join(", ", names));
    }
}
