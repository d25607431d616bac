using System.Text;

namespace Vantrel.Engine.Resources;

/// <summary>A resource file's bytes as an importer receives them, with the path it was asked for.</summary>
public sealed class ResourceFile
{
    private string? _text;

    internal ResourceFile(string path, string fullPath, byte[] bytes)
    {
        Path = path;
        FullPath = fullPath;
        Bytes = bytes;
    }

    /// <summary>The path under the resource root, with '/' separators and the file's extension.</summary>
    public string Path { get; }

    public string FullPath { get; }

    public ReadOnlyMemory<byte> Bytes { get; }

    /// <summary>The bytes read as UTF-8 (a leading byte-order mark is dropped).</summary>
    public string Text => _text ??= Decode(Bytes.Span);

    private static string Decode(ReadOnlySpan<byte> bytes)
    {
        var bom = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.StartsWith(bom) ? bytes[bom.Length..] : bytes);
    }
}
