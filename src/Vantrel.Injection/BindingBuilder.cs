using Vantrel.Injection.Bindings;
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection;

/// <summary>
/// Describes one binding, made by <see cref="InjectionContainer.Bind{TContract}"/> and its siblings. Every method
/// returns the same builder, so a binding reads as one chain:
/// <c>container.Bind&lt;IPoolService&gt;().WithId("WorldUI").To&lt;WorldPoolService&gt;().AsSingle();</c>
/// </summary>
/// <remarks>
/// The binding takes its place in binding order when <c>Bind</c> is called. It needs a source
/// (<see cref="To{TImplementation}"/>, <see cref="ToInstance"/> or <see cref="ToFactory"/>; a concrete class bound
/// to itself needs none) and, unless it is an instance, a lifetime (<see cref="AsSingle"/> or
/// <see cref="AsTransient"/>). A binding is checked the first time the container looks bindings up after it
/// was changed, and at the latest when installing ends; the builder may only be used while its container
/// is installing.
/// </remarks>
/// <typeparam name="TContract">The contract type; <see cref="object"/> when the contracts are given as types.</typeparam>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding)
    {
        _binding = binding;
    }

    /// <summary>Gives the binding an id: only requests with exactly this id receive it.</summary>
    public BindingBuilder<TContract> WithId(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        Change().Id = id;
        return this;
    }

    /// <summary>The container constructs <typeparamref name="TImplementation"/>, injecting its constructor and members.</summary>
    public BindingBuilder<TContract> To<TImplementation>() where TImplementation : TContract =>
        To(typeof(TImplementation));

    /// <summary>The container constructs <paramref name="implementation"/>, injecting its constructor and members.</summary>
    /// <exception cref="ArgumentException">The type is not a concrete class or does not implement every contract.</exception>
    public BindingBuilder<TContract> To(Type implementation)
    {
        ArgumentNullException.ThrowIfNull(implementation);
        var binding = ChangeSource();
        if (!Binding.IsConstructible(implementation))
        {
            throw new ArgumentException(
                $"{TypeNames.Of(implementation)} cannot be constructed: bind a concrete class.", nameof(implementation));
        }

        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsAssignableFrom(implementation))
            {
                throw new ArgumentException(
                    $"{TypeNames.Of(implementation)} is not a {TypeNames.Of(contract)}.", nameof(implementation));
            }
        }

        binding.Source = BindingSource.Type;
        binding.Implementation = implementation;
        return this;
    }

    /// <summary>
    /// Every request receives <paramref name="instance"/> (value types included). If the instance is waiting in
    /// the container's injection queue, it is injected before it is first handed out.
    /// </summary>
    /// <exception cref="ArgumentException">The instance does not implement every contract.</exception>
    public BindingBuilder<TContract> ToInstance(TContract instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var binding = ChangeSource();
        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsInstanceOfType(instance))
            {
                throw new ArgumentException(
                    $"The instance of {TypeNames.Of(instance.GetType())} is not a {TypeNames.Of(contract)}.",
                    nameof(instance));
            }
        }

        if (binding.Lifetime == BindingLifetime.Transient || binding.MadeAtBuild)
        {
            throw new InvalidOperationException($"The instance binding of {binding.Describe()} cannot be transient or made at build.");
        }

        binding.Source = BindingSource.Instance;
        binding.Instance = instance;
        return this;
    }

    /// <summary>
    /// <paramref name="factory"/> makes the objects, given the container that owns the binding. The container does
    /// not inject what the factory returns (the factory may call <see cref="InjectionContainer.Inject"/>), and a
    /// result of null or of a wrong type raises <see cref="InvalidOperationException"/>.
    /// </summary>
    public BindingBuilder<TContract> ToFactory(Func<InjectionContainer, TContract> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var binding = ChangeSource();
        binding.Source = BindingSource.Factory;
        binding.Factory = container => factory(container);
        return this;
    }

    /// <summary>One object for every request, made on the first request unless <see cref="MadeAtBuild"/> is set.</summary>
    public BindingBuilder<TContract> AsSingle()
    {
        SetLifetime(BindingLifetime.Single);
        return this;
    }

    /// <summary>A new object for every request.</summary>
    public BindingBuilder<TContract> AsTransient()
    {
        SetLifetime(BindingLifetime.Transient);
        return this;
    }

    /// <summary>
    /// Makes the single when the container finishes installing, in binding order with the objects queued for
    /// injection, instead of on its first request. Implies <see cref="AsSingle"/>.
    /// </summary>
    public BindingBuilder<TContract> MadeAtBuild()
    {
        var binding = Change();
        if (binding.Source == BindingSource.Instance)
        {
            throw new InvalidOperationException(
                $"The instance binding of {binding.Describe()} exists already; it cannot be made at build.");
        }

        SetLifetime(BindingLifetime.Single);
        binding.MadeAtBuild = true;
        return this;
    }

    /// <summary>
    /// Only requests made while constructing or injecting <typeparamref name="TConsumer"/> (or a class derived from
    /// it) receive this binding.
    /// </summary>
    public BindingBuilder<TContract> OnlyFor<TConsumer>() => OnlyFor(typeof(TConsumer));

    /// <summary>
    /// Only requests made while constructing or injecting <paramref name="consumer"/> (or a class derived from it)
    /// receive this binding. Such a binding is preferred over one for every consumer in the same container.
    /// </summary>
    public BindingBuilder<TContract> OnlyFor(Type consumer)
    {
        ArgumentNullException.ThrowIfNull(consumer);
        Change().Consumer = consumer;
        return this;
    }

    private void SetLifetime(BindingLifetime lifetime)
    {
        var binding = Change();
        if (binding.Source == BindingSource.Instance && lifetime == BindingLifetime.Transient)
        {
            throw new InvalidOperationException($"The instance binding of {binding.Describe()} cannot be transient.");
        }

        if (binding.Lifetime != BindingLifetime.Unset && binding.Lifetime != lifetime)
        {
            throw new InvalidOperationException($"The binding of {binding.Describe()} already has a lifetime of {binding.Lifetime}.");
        }

        binding.Lifetime = lifetime;
    }

    private Binding ChangeSource()
    {
        var binding = Change();
        if (binding.Source != BindingSource.Unset)
        {
            throw new InvalidOperationException($"The binding of {binding.Describe()} already has a source.");
        }

        return binding;
    }

    private Binding Change()
    {
        _binding.Owner.BeforeBindingChange();
        return _binding;
    }
}
