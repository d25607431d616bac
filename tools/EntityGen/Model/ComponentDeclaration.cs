namespace Vantrel.EntityGen.Model;

/// <summary>A component class as read from its declaration, with everything its markers say.</summary>
public sealed class ComponentDeclaration
{
    public required string ClassName { get; init; }

    /// <summary>The namespace, or an empty text for the global namespace.</summary>
    public required string Namespace { get; init; }

    /// <summary>The file the declaration was read from, for error messages.</summary>
    public required string SourcePath { get; init; }

    /// <summary>The using directives of the declaring file, as written.</summary>
    public required IReadOnlyList<string> Usings { get; init; }

    /// <summary>The names of the contexts the component belongs to, in marker order.</summary>
    public required IReadOnlyList<string> Contexts { get; init; }

    public required IReadOnlyList<FieldDeclaration> Fields { get; init; }

    public required IReadOnlyList<EventDeclaration> Events { get; init; }

    public required bool IsUnique { get; init; }

    public required CleanupDeclaration? Cleanup { get; init; }

    /// <summary>The prefix of a flag's boolean property ("is" unless a marker says otherwise).</summary>
    public required string FlagPrefix { get; init; }

    public string FullName => Namespace.Length == 0 ? ClassName : Namespace + "." + ClassName;

    /// <summary>The component's name: the class name without the suffix "Component".</summary>
    public string Name => Naming.ComponentName(ClassName);

    public bool IsFlag => Fields.Count == 0;
}
