namespace Vantrel.Engine.Rendering;

/// <summary>
/// Metrics of a typical sans-serif face, used when no font file is at hand (a headless run whose
/// output folder lacks the shipped font): narrow glyphs, digits and wide capitals get their own
/// widths, so wrapping and alignment stay plausible and, above all, deterministic.
/// </summary>
public sealed class ApproximateFontMetrics : FontMetrics
{
    public static ApproximateFontMetrics Instance { get; } = new();

    public override float AscentRatio => 0.78f;

    public override bool HasGlyph(int codepoint) => codepoint >= 32 && !char.IsControl((char)Math.Min(codepoint, char.MaxValue));

    public override float AdvanceRatio(int codepoint) => codepoint switch
    {
        ' ' => 0.27f,
        'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.24f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' => 0.33f,
        'm' or 'w' or 'M' or 'W' => 0.8f,
        >= '0' and <= '9' => 0.54f,
        >= 'A' and <= 'Z' => 0.63f,
        _ => 0.52f,
    };
}
