namespace Vantrel.Common;

/// <summary>The text of one configuration asset: its name (the file name without extension), the path shown in messages and its JSON.</summary>
public readonly record struct ConfigAssetSource(string Name, string DisplayPath, string Json);
