using Vantrel.Injection.Resolution;

namespace Vantrel.Injection.Bindings;

/// <summary>
/// One binding of one or more contracts, owned by the container it was made in. Its dependencies are
/// resolved in that container, and a single made from it lives there.
/// </summary>
internal sealed class Binding
{
    public Binding(InjectionContainer owner, Type[] contracts, long sequence)
    {
        Owner = owner;
        Contracts = contracts;
        Sequence = sequence;
    }

    public InjectionContainer Owner { get; }

    public Type[] Contracts { get; }

    /// <summary>Position among everything bound or queued in the owner, for the order of work when installing ends.</summary>
    public long Sequence { get; }

    public string? Id { get; set; }

    public Type? Consumer { get; set; }

    public BindingSource Source { get; set; }

    public BindingLifetime Lifetime { get; set; }

    public bool MadeAtBuild { get; set; }

    public Type? Implementation { get; set; }

    public object? Instance { get; set; }

    public Func<InjectionContainer, object?>? Factory { get; set; }

    /// <summary>The single once it is made.</summary>
    public object? SingleInstance { get; set; }

    public bool HasSingleInstance { get; set; }

    /// <summary>How many makings of this binding are under way; above zero a new request is a cycle.</summary>
    public int ActiveDepth { get; set; }

    /// <summary>Whether this binding serves a request made on behalf of <paramref name="consumer"/>.</summary>
    public bool Serves(Type? consumer) =>
        Consumer is null || (consumer is not null && Consumer.IsAssignableFrom(consumer));

    /// <summary>The type named in messages: the implementation, the instance's type or the first contract.</summary>
    public Type DescribedType =>
        Source switch
        {
            BindingSource.Type => Implementation ?? Contracts[0],
            BindingSource.Instance => Instance?.GetType() ?? Contracts[0],
            _ => Contracts[0],
        };

    /// <summary>Completes the defaults and checks that the binding can make objects; called before it is used.</summary>
    public void Seal()
    {
        if (Source == BindingSource.Unset)
        {
            var contract = Contracts[0];
            if (Contracts.Length != 1 || !IsConstructible(contract))
            {
                throw new InvalidOperationException(
                    $"The binding of {Describe()} has no implementation: finish it with To, ToInstance or ToFactory.");
            }

            Source = BindingSource.Type;
            Implementation = contract;
        }

        if (Source != BindingSource.Instance && Lifetime == BindingLifetime.Unset)
        {
            throw new InvalidOperationException(
                $"The binding of {Describe()} has no lifetime: finish it with AsSingle() or AsTransient().");
        }
    }

    public string Describe()
    {
        var names = new string[Contracts.Length];
        for (var i = 0; i < Contracts.Length; i++)
        {
            names[i] = TypeNames.Of(Contracts[i]);
        }

        var text = string.Join(", ", names);
        return Id is null ? text : $"{text} with id \"{Id}\"";
    }

    public static bool IsConstructible(Type type) =>
        type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters &&
        !typeof(Delegate).IsAssignableFrom(type);
}
