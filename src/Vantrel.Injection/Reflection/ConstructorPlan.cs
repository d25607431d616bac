using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>
/// The constructor the container calls for a type, through a reflection invoker that takes its
/// arguments from an array. Reflection rather than compiled expressions: the container injects each
/// type a few times, mostly while scenes load, where compiling a call costs far more than it saves.
/// </summary>
internal sealed class ConstructorPlan
{
    private ConstructorPlan(Dependency[] parameters, Func<object?[], object> factory)
    {
        Parameters = parameters;
        Factory = factory;
    }

    public Dependency[] Parameters { get; }

    /// <summary>Constructs the object; the array may be longer than the parameter list.</summary>
    public Func<object?[], object> Factory { get; }

    public static ConstructorPlan For(ConstructorInfo constructor)
    {
        var parameters = constructor.GetParameters();
        var dependencies = Dependency.ForParameters(parameters);
        var invoker = ConstructorInvoker.Create(constructor);
        var count = parameters.Length;
        return new ConstructorPlan(dependencies, arguments => invoker.Invoke(arguments.AsSpan(0, count)));
    }

    /// <summary>
    /// The constructor to use: the one marked <see cref="InjectedAttribute"/>, else the only public one, else the
    /// public one with the most parameters. Null with a reason when there is no such constructor.
    /// </summary>
    public static ConstructorInfo? Choose(Type type, out string? reason)
    {
        reason = null;
        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        ConstructorInfo? marked = null;
        foreach (var constructor in all)
        {
            if (!constructor.IsDefined(typeof(InjectedAttribute), inherit: false))
            {
                continue;
            }

            if (marked is not null)
            {
                reason = "it marks more than one constructor for injection";
                return null;
            }

            marked = constructor;
        }

        if (marked is not null)
        {
            return marked;
        }

        ConstructorInfo? best = null;
        var tie = false;
        foreach (var constructor in all)
        {
            if (!constructor.IsPublic)
            {
                continue;
            }

            var count = constructor.GetParameters().Length;
            var bestCount = best?.GetParameters().Length ?? -1;
            if (count > bestCount)
            {
                best = constructor;
                tie = false;
            }
            else if (count == bestCount)
            {
                tie = true;
            }
        }

        if (best is null)
        {
            reason = "it has no public constructor";
            return null;
        }

        if (tie)
        {
            reason = "several public constructors have the most parameters; mark the one to use";
            return null;
        }

        return best;
    }
}
