using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>
/// The colours a character drawer paints with: its own, or all white for the character's silhouette
/// (the flashes laid over it when it is hit are that silhouette, tinted by their alpha).
/// </summary>
internal readonly record struct CharacterInk(bool Silhouette)
{
    public static CharacterInk Colour => new(false);

    public static CharacterInk White => new(true);

    public Brush Of(Color color) => Silhouette ? Color.White : color;

    /// <summary>A vertical gradient, or flat white for the silhouette.</summary>
    public Brush Vertical(Color top, Color bottom) => Silhouette ? Color.White : Brush.Vertical(top, bottom);

    /// <summary>A detail drawn only in colour (shines, pupils, cracks): the silhouette stays one solid shape.</summary>
    public bool Details => !Silhouette;
}
