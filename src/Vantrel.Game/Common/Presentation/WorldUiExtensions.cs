using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>Draws UI graphics (images and raw images) over everything else on their canvas.</summary>
public static class WorldUiExtensions
{
    /// <summary>
    /// Gives <paramref name="image"/> a material of its own for <paramref name="comparison"/> and, for
    /// <see cref="UiDepthTest.Always"/>, draws it after everything else on its canvas; any other test
    /// draws it in its place.
    /// </summary>
    public static void SetOnTop(this Graphic image, UiDepthTest comparison)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Material = GetModifiedMaterial(image.Material, comparison);
        image.DrawOnTop = comparison == UiDepthTest.Always;
    }

    /// <summary>A copy of <paramref name="source"/> named for the test, so that a shared material is never changed; none for none.</summary>
    public static Material? GetModifiedMaterial(Material? source, UiDepthTest comparison) =>
        source?.Copy($"{source.Name} ({comparison})");
}
