using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>The constructor the container calls for a type, with a compiled call that takes its arguments from an array.</summary>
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
        var arguments = Expression.Parameter(typeof(object?[]), "arguments");
        var body = Expression.Convert(
            Expression.New(constructor, MethodInjector.Arguments(parameters, arguments)),
            typeof(object));
        return new ConstructorPlan(dependencies, Expression.Lambda<Func<object?[], object>>(body, arguments).Compile());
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
