namespace Vantrel.Common;

public abstract partial class StorageBase
{
    /// <summary>
    /// An object record as it is saved: the text naming the value's type, then the value's JSON (its
    /// public fields and properties) as a JSON string.
    /// </summary>
    public sealed class ObjectEntry
    {
        /// <summary>The value's type: its full name and its assembly's name, separated by ", ".</summary>
        public string? type;

        /// <summary>The value's own JSON text.</summary>
        public string? json;
    }
}
