namespace Vantrel.Engine.Rendering;

/// <summary>A colour packed as four bytes, straight alpha: the form vertices carry to the backend.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
