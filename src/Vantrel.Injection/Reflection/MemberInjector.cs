/*
 * Pairs what a field or property needs from the container with a delegate that writes the resolved
 * value into a target object. TypePlan creates these through ForField and ForProperty while it
 * scans a type, so an unsuitable property fails during that scan, before any value is set.
 */
using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>An injected field or property of a type, with a reflection setter (see <see cref="ConstructorPlan"/>).</summary>
internal sealed class MemberInjector
{
    private MemberInjector(Dependency dependency, Action<object, object?> setter)
    {
        Dependency = dependency;
        Setter = setter;
    }

    public Dependency Dependency { get; }

    public Action<object, object?> Setter { get; }

    public static MemberInjector ForField(FieldInfo field, InjectedAttribute attribute) =>
        new(Dependency.ForMember(field.FieldType, attribute), FieldSetter(field));

    /// <summary>
    /// Non-public setters are accepted, so a property with a private setter can be injected. An
    /// indexer is refused because its setter also needs index arguments, which the two-argument
    /// delegate cannot carry.
    /// </summary>
    public static MemberInjector ForProperty(PropertyInfo property, InjectedAttribute attribute)
    {
        var setter = property.GetSetMethod(nonPublic: true) ?? throw new InvalidOperationException(
            $"Property {property.DeclaringType?.Name}.{property.Name} is marked for injection but has no setter.");
        if (property.GetIndexParameters().Length > 0)
        {
            throw new InvalidOperationException(
                $"Indexer {property.DeclaringType?.Name}.{property.Name} cannot be injected.");
        }

        return new(Dependency.ForMember(property.PropertyType, attribute), MethodSetter(property, setter));
    }

    /// <summary>
    /// The delegate is bound to this field, and SetValue on a boxed struct changes the box itself.
    /// </summary>
    private static Action<object, object?> FieldSetter(FieldInfo field) => field.SetValue;

    private static Action<object, object?> MethodSetter(PropertyInfo property, MethodInfo setter)
    {
        if (property.DeclaringType!.IsValueType)
        {
            // The invoker would set a copy of a boxed struct; reflection sets the box itself.
            return property.SetValue;
        }

        // The invoker is created once and captured, so each later injection only pays for the
        // call.
        var invoker = System.Reflection.MethodInvoker.Create(setter);
        return (target, value) => invoker.Invoke(target, value);
    }
}
