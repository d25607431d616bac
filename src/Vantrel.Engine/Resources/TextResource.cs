namespace Vantrel.Engine.Resources;

/// <summary>A text or data file loaded as it is (.txt, .json, .csv, .xml, .bytes).</summary>
public sealed class TextResource
{
    public TextResource(string path, string text, ReadOnlyMemory<byte> bytes)
    {
        Path = path;
        Text = text;
        Bytes = bytes;
    }

    public string Path { get; }

    public string Text { get; }

    public ReadOnlyMemory<byte> Bytes { get; }

    public override string ToString() => Path;
}
