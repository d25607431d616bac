namespace Vantrel.Entities;

/// <summary>A matcher that cannot be built as asked, for example one without any index.</summary>
public sealed class MatcherException : EntityModelException
{
    /// <summary>Builds the error with its message and hint.</summary>
    public MatcherException(string message, string hint)
        : base(message, hint)
    {
    }
}
