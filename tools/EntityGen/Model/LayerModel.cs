namespace Vantrel.EntityGen.Model;

/// <summary>
/// The whole layer: every context, in ordinal order of their names, and the components that more
/// than one context shares.
/// </summary>
public sealed class LayerModel
{
    public LayerModel(IReadOnlyList<ContextModel> contexts, IReadOnlyList<ComponentDeclaration> shared)
    {
        Contexts = contexts;
        Shared = shared;
    }

    public IReadOnlyList<ContextModel> Contexts { get; }

    /// <summary>Components declared in two or more contexts, in index order (by full name).</summary>
    public IReadOnlyList<ComponentDeclaration> Shared { get; }
}
