namespace Vantrel.Entities;

/// <summary>
/// The framework's error: a message saying what went wrong and a hint saying how to avoid it. The
/// exception's text is the message, a line break and the hint (just the message when the hint is
/// empty). Every error the framework raises derives from it.
/// </summary>
public class EntityModelException : Exception
{
    /// <summary>Builds the error from its two parts.</summary>
    public EntityModelException(string message, string hint)
        : base(string.IsNullOrEmpty(hint) ? message : message + "\n" + hint)
    {
        Hint = hint;
    }

    /// <summary>How to avoid the error.</summary>
    public string Hint { get; }
}
