namespace Vantrel.Game.Tests.Common.Storage;

/// <summary>A plain object with public fields, as the game stores them.</summary>
public sealed class StoredSample
{
    public int level;
    public string name = "";
    public List<string> tags = [];
}
