using Vantrel.EntityGen.Model;

namespace Vantrel.EntityGen.Reading;

/// <summary>What the reader found: the context marks and the component declarations.</summary>
public sealed record Declarations(IReadOnlyList<ContextDeclaration> Contexts, IReadOnlyList<ComponentDeclaration> Components);
