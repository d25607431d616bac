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

        AppendNamed(builder, type, type.IsGenericType ? type.GetGenericArguments() : []);
    }

    /// <summary>
    /// Writes a possibly nested type. A nested type's arguments include its declaring types' arguments first,
    /// and its declaring type is the open generic, so the arguments are handed down the nesting.
    /// </summary>
    private static void AppendNamed(StringBuilder builder, Type type, Type[] arguments)
    {
        var inherited = 0;
        if (type.IsNested && !type.IsGenericParameter)
        {
            var declaring = type.DeclaringType!;
            inherited = declaring.IsGenericType ? declaring.GetGenericArguments().Length : 0;
            AppendNamed(builder, declaring, arguments[..Math.Min(inherited, arguments.Length)]);
            builder.Append('.');
        }

        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        builder.Append(tick < 0 ? name : name[..tick]);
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
