using System.Linq.Expressions;
using System.Reflection;

namespace Vantrel.Injection.Reflection;

/// <summary>An injected field or property of a type, with a compiled setter.</summary>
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

    private static Action<object, object?> FieldSetter(FieldInfo field)
    {
        // A compiled assignment cannot write a read-only field or into a boxed struct; reflection can.
        if (field.IsInitOnly || field.DeclaringType!.IsValueType)
        {
            return field.SetValue;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(
            Expression.Field(Expression.Convert(target, field.DeclaringType), field),
            Expression.Convert(value, field.FieldType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }

    private static Action<object, object?> MethodSetter(PropertyInfo property, MethodInfo setter)
    {
        if (property.DeclaringType!.IsValueType)
        {
            return property.SetValue;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var call = Expression.Call(
            Expression.Convert(target, property.DeclaringType),
            setter,
            Expression.Convert(value, property.PropertyType));
        return Expression.Lambda<Action<object, object?>>(call, target, value).Compile();
    }
}
