using System.Text;

namespace Vantrel.Injection.Resolution;

/// <summary>Short, readable type names for messages: <c>List&lt;Language&gt;</c>, <c>Outer.Inner</c>, <c>int[]</c>.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        var builder = new StringBuilder();
        Append(builder, type);
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, Type type)
    {
        if (type.IsArray)
        {
            Append(builder, type.GetElementType()!);
            builder.Append('[').Append(',', type.GetArrayRank() - 1).Append(']');
            return;
        }

        if (type.IsNested && !type.IsGenericParameter)
        {
            Append(builder, type.DeclaringType!);
            builder.Append('.');
        }

        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        builder.Append(tick < 0 ? name : name[..tick]);
        if (!type.IsGenericType)
        {
            return;
        }

        // Nested types repeat their declaring type's arguments; show only their own.
        var arguments = type.GetGenericArguments();
        var inherited = type.IsNested ? type.DeclaringType!.GetGenericArguments().Length : 0;
        if (arguments.Length <= inherited)
        {
            return;
        }

        builder.Append('<');
        for (var i = inherited; i < arguments.Length; i++)
        {
            if (i > inherited)
            {
                builder.Append(", ");
            }

            Append(builder, arguments[i]);
        }

        builder.Append('>');
    }
}
