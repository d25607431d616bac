/*
 * Checks how a Material's main texture offset and scale combine into one region, and that Copy
 * carries it over.
 */
using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.Rendering;

public sealed class MaterialTextureRegionTests
{
    [Fact]
    public void The_main_texture_region_turns_an_upward_offset_into_a_top_down_region_and_copies_keep_it()
    {
        var material = new Material("Sheet");
        Assert.Null(material.MainTextureRegion);

        material.SetTextureOffset(Material.MainTexture, new Vector2(0.25f, 0f));
        material.SetTextureScale(Material.MainTexture, new Vector2(0.25f, 0.5f));

        // The offset counts from the bottom, the region from the top: 1 - 0 - 0.5 = 0.5 for its Y.
        var expected = new Rect(0.25f, 0.5f, 0.25f, 0.5f);
        Assert.Equal(expected, material.MainTextureRegion);
        Assert.Equal(expected, material.Copy().MainTextureRegion);
        Assert.Equal(Vector2.One, material.GetTextureScale("_Other"));
    }
}
