namespace Vantrel.Entities;

/// <summary>A context created or destroyed <paramref name="entity"/>.</summary>
public delegate void ContextEntityChanged(IContext context, Entity entity);
