/*
 * Turns source text into Declarations in two passes over the same syntax trees: the first builds a
 * map from each context mark's short name to its context name, the second uses that map to decide
 * which classes are components. Matching goes by the last part of a name as written, so namespaces
 * and aliases are not resolved. The Read helpers turn attributes into declarations through
 * EnumArgument and IntArgument, which both rest on Argument. A declaration that breaks a rule
 * checked here raises GeneratorException, and Read then returns nothing.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Reading;

/// <summary>
/// Reads the context marks and the component declarations from source text with the syntax API
/// alone (nothing is compiled, so the game need not build for the layer to be regenerated).
/// A context mark is a class deriving from <c>ContextAttribute</c> that passes its name as a
/// literal to the base constructor; a component is a class carrying one of those marks.
/// </summary>
public static class DeclarationReader
{
    private const string ContextBase = "ContextAttribute";
    /// <summary>
    /// Short names, compared after ShortName, so [Unique] and [UniqueAttribute] both match. Used
    /// only to catch a class that has such a marker but no context mark.
    /// </summary>
    private static readonly string[] _entityMarkers = ["Unique", "Event", "Cleanup", "FlagPrefix"];

    public static Declarations Read(IEnumerable<SourceFile> files)
    {
        // Sorting by path keeps the order of contexts and components independent of the order in
        // which files arrive.
        var parsed = files
            .OrderBy(f => f.Path, StringComparer.Ordinal)
            .Select(f => (f.Path, Root: CSharpSyntaxTree.ParseText(f.Text, path: f.Path).GetCompilationUnitRoot()))
            .ToList();

        var contexts = parsed.SelectMany(p => ReadContextMarks(p.Path, p.Root)).ToList();
        // Short names must be unique across the project: ToDictionary throws when two mark classes
        // share one, even in different namespaces.
        var marks = contexts.ToDictionary(c => c.AttributeName, c => c.Name, StringComparer.Ordinal);
        // Needs the complete map, since a component may sit in a file that sorts before the one
        // declaring its mark.
        var components = parsed.SelectMany(p => ReadComponents(p.Path, p.Root, marks)).ToList();
        return new Declarations(contexts, components);
    }

    private static IEnumerable<ContextDeclaration> ReadContextMarks(string path, CompilationUnitSyntax root)
    {
        foreach (var type in root.DescendantNodes().OfType<ClassDeclarationSyntax>())
        {
            // RawName keeps the suffix here, because a base list, unlike an attribute use, must
            // spell out ContextAttribute.
            var derivesFromMark = type.BaseList?.Types.Any(t => t.Type is NameSyntax name && RawName(name) == ContextBase) ?? false;
            if (!derivesFromMark)
            {
                continue;
            }

            // The first constructor with a base(...) call decides; those that chain to this(...)
            // or have no initializer are passed over. Without any, the argument below is null and
            // the class is refused.
            var initializer = type.Members.OfType<ConstructorDeclarationSyntax>()
                .Select(c => c.Initializer)
                .FirstOrDefault(i => i is { ThisOrBaseKeyword.RawKind: (int)SyntaxKind.BaseKeyword });
            var argument = initializer?.ArgumentList.Arguments.FirstOrDefault()?.Expression as LiteralExpressionSyntax;
            if (argument == null || !argument.IsKind(SyntaxKind.StringLiteralExpression))
            {
                throw new GeneratorException($"{path}: context mark {type.Identifier.Text} must pass its context name as a text literal to the base constructor.");
            }

            // For example, UiAttribute calling base("Interface") gives the pair Ui and Interface.
            yield return new ContextDeclaration(AttributeShortName(type.Identifier.Text), argument.Token.ValueText);
        }
    }

    private static IEnumerable<ComponentDeclaration> ReadComponents(string path, CompilationUnitSyntax root, Dictionary<string, string> marks)
    {
        // Usings inside namespaces count too, while global ones are left out. Normalizing the
        // spacing first lets Distinct merge directives that differ only in layout. Components of
        // the same file share this list.
        var usings = root.Usings
            .Concat(root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().SelectMany(n => n.Usings))
            .Where(u => u.GlobalKeyword.RawKind == 0)
            .Select(u => u.NormalizeWhitespace().ToString())
            .Distinct(StringComparer.Ordinal)
            .ToList();

        // Records are a different node type and are not visited. Each part of a partial class is
        // judged by its own attributes and fields.
        foreach (var type in root.DescendantNodes().OfType<ClassDeclarationSyntax>())
        {
            var attributes = type.AttributeLists.SelectMany(l => l.Attributes).ToList();
            // Contexts follow the order in which the marks are written on the class.
            var contexts = attributes.Select(a => ShortName(a.Name)).Where(marks.ContainsKey).Select(n => marks[n]).ToList();
            var where = $"{path}: {type.Identifier.Text}";
            if (contexts.Count == 0)
            {
                if (attributes.Any(a => _entityMarkers.Contains(ShortName(a.Name))))
                {
                    throw new GeneratorException($"{where} carries entity markers but no context mark.");
                }

                continue;
            }

            // ClassName and Namespace have no room for an outer type's name, as NamespaceOf
            // collects namespaces only.
            if (type.Parent is TypeDeclarationSyntax)
            {
                throw new GeneratorException($"{where}: a component class cannot be nested in another type.");
            }

            if (type.TypeParameterList != null)
            {
                throw new GeneratorException($"{where}: a component class cannot be generic.");
            }

            // Event may be repeated, giving one entry each, but SingleOrDefault throws on a second
            // Cleanup or FlagPrefix.
            yield return new ComponentDeclaration
            {
                ClassName = type.Identifier.Text,
                Namespace = NamespaceOf(type),
                SourcePath = path,
                Usings = usings,
                Contexts = contexts,
                Fields = ReadFields(type, where),
                Events = attributes.Where(a => ShortName(a.Name) == "Event").Select(a => ReadEvent(a, where)).ToList(),
                IsUnique = attributes.Any(a => ShortName(a.Name) == "Unique"),
                Cleanup = ReadCleanup(attributes.SingleOrDefault(a => ShortName(a.Name) == "Cleanup"), where),
                FlagPrefix = ReadFlagPrefix(attributes.SingleOrDefault(a => ShortName(a.Name) == "FlagPrefix"), where),
            };
        }
    }

    private static List<FieldDeclaration> ReadFields(ClassDeclarationSyntax type, string where)
    {
        var fields = new List<FieldDeclaration>();
        foreach (var field in type.Members.OfType<FieldDeclarationSyntax>())
        {
            var modifiers = field.Modifiers.Select(m => m.Text).ToList();
            if (!modifiers.Contains("public") || modifiers.Contains("static") || modifiers.Contains("const"))
            {
                continue;
            }

            var index = field.AttributeLists.SelectMany(l => l.Attributes).FirstOrDefault(a => ShortName(a.Name) == "PrimaryEntityIndex");
            // A null order means the field has no index attribute; with the attribute, the order
            // is required.
            int? order = index == null ? null : IntArgument(index, 0, "order", where);
            var fieldType = field.Declaration.Type.NormalizeWhitespace().ToString();
            // One declaration can name several fields: "public int X, Y;" yields two entries with
            // the same type and order.
            foreach (var variable in field.Declaration.Variables)
            {
                fields.Add(new FieldDeclaration(fieldType, variable.Identifier.Text, order));
            }
        }

        return fields;
    }

    private static EventDeclaration ReadEvent(AttributeSyntax attribute, string where)
    {
        // Scope is required and trigger falls back to Added, so [Event(EventScope.OwnEntity)]
        // gives false, false.
        var scope = EnumArgument(attribute, 0, "scope", where) ?? throw new GeneratorException($"{where}: an event marker needs its scope.");
        var trigger = EnumArgument(attribute, 1, "trigger", where) ?? "Added";
        var anyEntity = scope switch
        {
            "AnyEntity" => true,
            "OwnEntity" => false,
            _ => throw new GeneratorException($"{where}: unknown event scope {scope}."),
        };
        var removed = trigger switch
        {
            "Added" => false,
            "Removed" => true,
            _ => throw new GeneratorException($"{where}: unknown event trigger {trigger}."),
        };
        return new EventDeclaration(anyEntity, removed);
    }

    private static CleanupDeclaration? ReadCleanup(AttributeSyntax? attribute, string where)
    {
        if (attribute == null)
        {
            return null;
        }

        var mode = EnumArgument(attribute, 0, "mode", where);
        // A missing mode arrives as null and lands in the last arm, so it is refused like an
        // unknown one.
        var destroy = mode switch
        {
            "DestroyEntity" => true,
            "RemoveComponent" => false,
            _ => throw new GeneratorException($"{where}: a cleanup marker needs the mode DestroyEntity or RemoveComponent."),
        };
        // The order has no default: IntArgument throws when it is left out.
        return new CleanupDeclaration(destroy, IntArgument(attribute, 1, "order", where));
    }

    private static string ReadFlagPrefix(AttributeSyntax? attribute, string where)
    {
        if (attribute == null)
        {
            return "is";
        }

        var literal = Argument(attribute, 0, "prefix") as LiteralExpressionSyntax;
        var prefix = literal?.Token.ValueText;
        // The prefix must itself be a valid identifier: "has" passes, "2x" does not. A constant or
        // nameof is not a literal, leaves prefix null and is refused too.
        if (string.IsNullOrEmpty(prefix) || !SyntaxFacts.IsValidIdentifier(prefix))
        {
            throw new GeneratorException($"{where}: a flag prefix must be a text literal that starts an identifier.");
        }

        return prefix;
    }

    private static ExpressionSyntax? Argument(AttributeSyntax attribute, int position, string name)
    {
        // An attribute without parentheses has no argument list; the default is an empty list, so
        // the lookups below find nothing.
        var arguments = attribute.ArgumentList?.Arguments ?? default;
        var named = arguments.FirstOrDefault(a => a.NameColon?.Name.Identifier.Text == name);
        if (named != null)
        {
            return named.Expression;
        }

        // A slot taken by another named argument or a property assignment is not positional. In
        // [Event(trigger: EventTrigger.Removed)], slot 0 is therefore not mistaken for the scope.
        return position < arguments.Count && arguments[position].NameColon == null && arguments[position].NameEquals == null
            ? arguments[position].Expression
            : null;
    }

    /// <summary>
    /// EventScope.AnyEntity and a bare AnyEntity both give "AnyEntity". Null means the argument was
    /// omitted, and the caller chooses between a default and an error.
    /// </summary>
    private static string? EnumArgument(AttributeSyntax attribute, int position, string name, string where) =>
        Argument(attribute, position, name) switch
        {
            null => null,
            MemberAccessExpressionSyntax access => access.Name.Identifier.Text,
            IdentifierNameSyntax identifier => identifier.Identifier.Text,
            var other => throw new GeneratorException($"{where}: argument {name} must name an enumeration member, found {other}."),
        };

    private static int IntArgument(AttributeSyntax attribute, int position, string name, string where)
    {
        var expression = Argument(attribute, position, name);
        // Only a plain int literal matches: -1 is a unary expression and 5L holds a long, so both
        // throw, as does a missing argument.
        if (expression is LiteralExpressionSyntax { Token.Value: int value })
        {
            return value;
        }

        throw new GeneratorException($"{where}: argument {name} must be an integer literal.");
    }

    /// <summary>
    /// Ancestors run from the inside out, hence the Reverse: B.C nested in A gives "A.B.C". A class
    /// outside any namespace gives an empty string.
    /// </summary>
    private static string NamespaceOf(SyntaxNode node) =>
        string.Join(".", node.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().Reverse().Select(n => n.Name.ToString()));

    private static string ShortName(NameSyntax name) => AttributeShortName(RawName(name));

    /// <summary>
    /// Drops qualifiers and type arguments, so Game.Marks.UiAttribute becomes UiAttribute.
    /// </summary>
    private static string RawName(NameSyntax name) => name switch
    {
        QualifiedNameSyntax qualified => qualified.Right.Identifier.Text,
        AliasQualifiedNameSyntax alias => alias.Name.Identifier.Text,
        SimpleNameSyntax simple => simple.Identifier.Text,
        _ => name.ToString(),
    };

    /// <summary>
    /// Applied to mark declarations and attribute uses alike, so both reach the same map key. The
    /// length check keeps a class named just Attribute from becoming empty.
    /// </summary>
    private static string AttributeShortName(string name) =>
        name.EndsWith("Attribute", StringComparison.Ordinal) && name.Length > "Attribute".Length ? name[..^"Attribute".Length] : name;
}
