namespace Vantrel.Entities;

/// <summary>
/// An entity-index error: a key that is already taken by another entity, a key that is null, or an
/// index name that a context does not know or knows already.
/// </summary>
public sealed class EntityIndexException : EntityModelException
{
    /// <summary>Builds the error with its message and hint.</summary>
    public EntityIndexException(string message, string hint)
        : base(message, hint)
    {
    }
}
