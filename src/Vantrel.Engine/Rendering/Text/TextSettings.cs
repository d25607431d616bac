namespace Vantrel.Engine.Rendering;

/// <summary>
/// Everything besides the string that decides a text's layout. Two equal settings give the same
/// layout for the same text and box, which is what <see cref="TextLayout.Update"/> relies on.
/// </summary>
/// <param name="Family">The typeface.</param>
/// <param name="Size">The size in layout units (a line's height at line spacing 1).</param>
/// <param name="Alignment">Where the text sits in its box.</param>
/// <param name="Wrap">Whether lines break at the box's width (at spaces, or inside a word too long for a line).</param>
/// <param name="Overflow">What happens to text outside the box.</param>
/// <param name="RichText">Whether the tags &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; and &lt;size=N&gt; style the text; other tags are stripped.</param>
/// <param name="Bold">Whether the whole text uses the bold face.</param>
/// <param name="LineSpacing">A factor on each line's height.</param>
public readonly record struct TextSettings(
    FontFamily Family,
    float Size,
    TextAlignment Alignment = TextAlignment.UpperLeft,
    bool Wrap = false,
    TextOverflow Overflow = TextOverflow.Overflow,
    bool RichText = false,
    bool Bold = false,
    float LineSpacing = 1f);
