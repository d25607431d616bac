namespace Vantrel.EntityGen.Model;

/// <summary>The cleanup of a component: destroy the entity or remove the component, at a place in the group.</summary>
public sealed record CleanupDeclaration(bool DestroyEntity, int Order);
