namespace Vantrel.Common;

/// <summary>
/// One A/B variant: the configuration assets that replace the default ones of the same exact class.
/// Its name is the name of the cohort it serves.
/// </summary>
public class ConfigVariant
{
    /// <summary>The asset's name, set by the loader from the file name.</summary>
    public string name = "";

    /// <summary>The replacing assets; empty (null) entries are skipped by the merge.</summary>
    public List<object?> overrides = new();
}
