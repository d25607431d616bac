namespace Vantrel.EntityGen.Model;

/// <summary>
/// A component as one context sees it: a declared component or a listener component made for one
/// of the context's events, with its index.
/// </summary>
public sealed class ComponentEntry
{
    private ComponentEntry(string className, string ns, IReadOnlyList<FieldDeclaration> fields, IReadOnlyList<string> usings)
    {
        ClassName = className;
        Namespace = ns;
        Fields = fields;
        Usings = usings;
        Name = Naming.ComponentName(className);
    }

    public string ClassName { get; }

    public string Namespace { get; }

    public string Name { get; }

    public IReadOnlyList<FieldDeclaration> Fields { get; }

    /// <summary>The using directives that make the field types resolve (those of the declaring file).</summary>
    public IReadOnlyList<string> Usings { get; }

    public int Index { get; internal set; }

    public bool IsUnique { get; private init; }

    public string FlagPrefix { get; private init; } = "is";

    public CleanupDeclaration? Cleanup { get; private init; }

    /// <summary>The declaration, or null for a listener component.</summary>
    public ComponentDeclaration? Declaration { get; private init; }

    /// <summary>The event a listener component serves, or null for a declared component.</summary>
    public EventModel? ListenerOf { get; private init; }

    /// <summary>This component's events in the order of their markers.</summary>
    public List<EventModel> Events { get; } = new();

    public string FullName => Namespace.Length == 0 ? ClassName : Namespace + "." + ClassName;

    public bool IsFlag => Fields.Count == 0;

    public bool IsShared => Declaration is { Contexts.Count: > 1 };

    /// <summary>Lower camel case name: the data property and the stem of the unique entity property.</summary>
    public string LowerName => Naming.LowerFirst(Name);

    /// <summary>The boolean property of a flag, for example <c>isKilled</c> or <c>flagSaveRequest</c>.</summary>
    public string FlagProperty => FlagPrefix + Name;

    /// <summary>The static shared instance of a flag: the class name in lower camel case with the suffix.</summary>
    public string FlagInstance => Naming.LowerFirst(Name) + "Component";

    public string SharedInterface => "I" + Name + "Entity";

    public static ComponentEntry Declared(ComponentDeclaration declaration) =>
        new(declaration.ClassName, declaration.Namespace, declaration.Fields, declaration.Usings)
        {
            Declaration = declaration,
            IsUnique = declaration.IsUnique,
            FlagPrefix = declaration.FlagPrefix,
            Cleanup = declaration.Cleanup,
        };

    public static ComponentEntry ListenerFor(EventModel model)
    {
        var fields = new[] { new FieldDeclaration("List<" + model.InterfaceName + ">", "value", null) };
        return new ComponentEntry(model.ListenerName + "Component", "", fields, Array.Empty<string>()) { ListenerOf = model };
    }
}
