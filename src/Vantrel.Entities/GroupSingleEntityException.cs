namespace Vantrel.Entities;

/// <summary>Raised when a group that should hold at most one entity holds more.</summary>
public sealed class GroupSingleEntityException : EntityModelException
{
    /// <summary>Builds the error for a group of <paramref name="count"/> entities.</summary>
    public GroupSingleEntityException(string matcher, int count)
        : base(
            $"Cannot get the single entity of the group {matcher}: it holds {count} entities.",
            "Make sure at most one entity matches, or read the group's entities instead.")
    {
        Count = count;
    }

    /// <summary>How many entities the group held.</summary>
    public int Count { get; }
}
