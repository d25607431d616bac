namespace Vantrel.Common;

/// <summary>Turns a serialized reference of a spreadsheet cell back into the object it names (no strategy exists in the game).</summary>
public abstract class ReferenceDeserializationStrategy
{
    public abstract object? GetReference(string type, string serialized);
}
