using System.Buffers;
using Vantrel.Injection.Bindings;
using Vantrel.Injection.Reflection;
using Vantrel.Injection.Resolution;

namespace Vantrel.Injection;

public sealed partial class InjectionContainer
{
    /// <summary>
    /// Injects an existing object: sets its injected fields and properties, then calls its injected initialiser
    /// methods, resolving from this container. Injecting an object again sets the same members again and calls
    /// its initialisers again; an object with no injected members is left alone. If the object waits in the
    /// injection queue, it leaves the queue.
    /// </summary>
    /// <exception cref="InjectionException">A dependency cannot be resolved; members set before it stay set.</exception>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_pending.Count > 0)
        {
            _pending.Remove(target);
        }

        InjectTracked(target);
    }

    /// <summary>Constructs <typeparamref name="T"/> with its dependencies and injects it, without binding it.</summary>
    public T Instantiate<T>() where T : class => (T)Instantiate(typeof(T));

    /// <summary>Constructs <paramref name="type"/> with its dependencies and injects it, without binding it.</summary>
    /// <exception cref="ArgumentException">The type is not a concrete class.</exception>
    public object Instantiate(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!Binding.IsConstructible(type))
        {
            throw new ArgumentException($"{TypeNames.Of(type)} cannot be constructed: it is not a concrete class.", nameof(type));
        }

        var depth = _chain.Depth;
        _chain.Push(type, null, type);
        try
        {
            return Construct(type);
        }
        finally
        {
            _chain.TrimTo(depth);
        }
    }

    /// <summary>Hands out the object of a binding held by this container.</summary>
    private object Produce(Binding binding, Type requested, string? id)
    {
        if (binding.Source == BindingSource.Instance)
        {
            var instance = binding.Instance!;
            if (_pending.Count > 0 || _injectingPending.Count > 0)
            {
                InjectBeforeHandingOut(instance, requested, id);
            }

            return instance;
        }

        if (binding.HasSingleInstance)
        {
            return binding.SingleInstance!;
        }

        if (binding.ActiveDepth > 0)
        {
            throw new CircularDependencyException(requested, id, _chain.Describe(requested, id));
        }

        var depth = _chain.Depth;
        binding.ActiveDepth++;
        _chain.Push(requested, id, binding.DescribedType);
        try
        {
            var made = Make(binding);
            if (binding.Lifetime == BindingLifetime.Single)
            {
                binding.SingleInstance = made;
                binding.HasSingleInstance = true;
            }

            return made;
        }
        finally
        {
            binding.ActiveDepth--;
            _chain.TrimTo(depth);
        }
    }

    private object Make(Binding binding)
    {
        if (binding.Source == BindingSource.Type)
        {
            return Construct(binding.Implementation!);
        }

        var made = binding.Factory!(this) ?? throw new InvalidOperationException(
            $"The factory of {binding.Describe()} returned null.");
        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsInstanceOfType(made))
            {
                throw new InvalidOperationException(
                    $"The factory of {binding.Describe()} returned a {TypeNames.Of(made.GetType())}, not a {TypeNames.Of(contract)}.");
            }
        }

        return made;
    }

    /// <summary>An instance still waiting in the queue is injected before anything receives it.</summary>
    private void InjectBeforeHandingOut(object instance, Type requested, string? id)
    {
        if (_injectingPending.Contains(instance))
        {
            throw new CircularDependencyException(requested, id, _chain.Describe(requested, id));
        }

        InjectIfPending(instance, requested, id);
    }

    /// <summary>
    /// Injects a queued object and takes it out of the queue; while it is being injected, a request that would
    /// hand it out is a cycle, since it would reach a consumer half injected.
    /// </summary>
    private void InjectIfPending(object target, Type requested, string? id)
    {
        if (!_pending.Remove(target))
        {
            return;
        }

        var depth = _chain.Depth;
        _injectingPending.Add(target);
        _chain.Push(requested, id, target.GetType());
        try
        {
            InjectMembers(target, TypePlan.For(target.GetType()));
        }
        finally
        {
            _injectingPending.Remove(target);
            _chain.TrimTo(depth);
        }
    }

    private void InjectTracked(object target)
    {
        var type = target.GetType();
        var plan = TypePlan.For(type);
        if (plan.Members.Length == 0 && plan.Methods.Length == 0)
        {
            return;
        }

        var depth = _chain.Depth;
        _chain.Push(type, null, type);
        try
        {
            InjectMembers(target, plan);
        }
        finally
        {
            _chain.TrimTo(depth);
        }
    }

    /// <summary>Constructs a type and injects its members; the caller has put it on the chain.</summary>
    private object Construct(Type type)
    {
        var plan = TypePlan.For(type);
        var constructor = plan.Constructor;
        var arguments = RentArguments(constructor.Parameters, type);
        object made;
        try
        {
            made = constructor.Factory(arguments);
        }
        finally
        {
            ReturnArguments(arguments);
        }

        InjectMembers(made, plan);
        return made;
    }

    private void InjectMembers(object target, TypePlan plan)
    {
        foreach (var member in plan.Members)
        {
            var dependency = member.Dependency;
            if (TryResolveCore(dependency.Contract, dependency.Id, plan.Type, out var value))
            {
                member.Setter(target, value);
            }
            else if (!dependency.Optional)
            {
                throw Missing(dependency.Contract, dependency.Id);
            }
        }

        foreach (var method in plan.Methods)
        {
            var arguments = RentArguments(method.Parameters, plan.Type);
            try
            {
                method.Invoker(target, arguments);
            }
            finally
            {
                ReturnArguments(arguments);
            }
        }
    }

    /// <summary>Resolves parameters into a pooled array, so that steady-state injection allocates nothing.</summary>
    private object?[] RentArguments(Dependency[] parameters, Type consumer)
    {
        if (parameters.Length == 0)
        {
            return [];
        }

        var arguments = ArrayPool<object?>.Shared.Rent(parameters.Length);
        try
        {
            for (var i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                if (TryResolveCore(parameter.Contract, parameter.Id, consumer, out var value))
                {
                    arguments[i] = value;
                }
                else
                {
                    arguments[i] = parameter.Optional ? parameter.Fallback : throw Missing(parameter.Contract, parameter.Id);
                }
            }
        }
        catch
        {
            ReturnArguments(arguments);
            throw;
        }

        return arguments;
    }

    private static void ReturnArguments(object?[] arguments)
    {
        if (arguments.Length > 0)
        {
            ArrayPool<object?>.Shared.Return(arguments, clearArray: true);
        }
    }
}
