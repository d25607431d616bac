namespace Vantrel.Engine.Rendering;

/// <summary>The regular and bold faces of one typeface; rich text's bold and bold labels take <see cref="Bold"/>.</summary>
public sealed record FontFamily(Font Regular, Font Bold)
{
    public Font Face(bool bold) => bold ? Bold : Regular;
}
