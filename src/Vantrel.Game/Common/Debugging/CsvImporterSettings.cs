namespace Vantrel.Common;

/// <summary>
/// The settings of an editor-time spreadsheet importer (not part of the game): which configuration
/// assets the exported sheets fill and how.
/// </summary>
public class CsvImporterSettings
{
    public TargetType targetType;
    public object? target;
    public string targetsPath = "";
    public string idColumnName = "";
    public string configAssetType = "";
    public string createdAssetsName = "";
    public List<Entry> entries = new();

    public enum TargetType
    {
        One = 0,
        Many = 1,
        CreateAssets = 2,
    }

    public enum ConfigPropertyType
    {
        VerticalList = 0,
        HorizontalList = 1,
        VerticalProperty = 2,
        HorizontalProperty = 3,
        HorizontalPropertyToAsset = 4,
        CreateObjectsListFromHorizontalList = 5,
        CreateAssetsFromHorizontalList = 6,
    }

    /// <summary>One exported sheet and the property it fills.</summary>
    [Serializable]
    public class Entry
    {
        public string xlsFileName = "";
        public string sheetName = "";
        public ConfigPropertyType propertyType;
        public string propertyName = "";
        public string propertyRelative = "";
        public bool ignoreMissingProperties;

        /// <summary>Whether the file part of <paramref name="filePath"/> (after the last "/" or "\") is exactly "export_" + <see cref="xlsFileName"/> + ".csv".</summary>
        public bool IsMatch(string filePath)
        {
            ArgumentNullException.ThrowIfNull(filePath);
            var name = filePath[(filePath.LastIndexOfAny(['/', '\\']) + 1)..];
            return string.Equals(name, "export_" + xlsFileName + ".csv", StringComparison.Ordinal);
        }
    }
}
