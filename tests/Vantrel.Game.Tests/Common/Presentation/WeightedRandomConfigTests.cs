/*
 * Checks weighted index picking with a seeded random source, and the loading of the same config
 * type from JSON. The picking tests build their config in memory through Weights, whereas the load
 * test goes through a standalone loader, which is where names and the rejection of a negative
 * weight are covered.
 */
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Presentation;

public sealed class WeightedRandomConfigTests
{
    [Fact]
    public void Indices_come_up_in_proportion_to_their_weights_and_a_weight_of_zero_never()
    {
        // The weights sum to 4, so 8000 draws should give about 8000 × 1/4 = 2000 for index 0 and
        // 8000 × 3/4 = 6000 for index 2. The ranges below allow 200 either way, and the fixed seed
        // keeps the counts the same on each run.
        var config = Weights(1, 0, 3);
        var random = new SeededRandomSource(11);
        var counts = new int[3];

        for (var i = 0; i < 8000; i++)
        {
            counts[config.GetRandomIndex(random)]++;
        }

        Assert.Equal(4, config.Sum);
        Assert.InRange(counts[0], 1800, 2200);
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2], 5800, 6200);
    }

    /// <summary>
    /// The bare InlineData gives an empty weight list, the other a list whose sum is zero.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData(0, 0)]
    public void Without_a_weight_above_zero_the_index_is_zero(params int[] weights) =>
        Assert.Equal(0, Weights(weights).GetRandomIndex(new SeededRandomSource(3)));

    [Fact]
    public void The_asset_loads_with_its_names_and_a_negative_weight_stops_the_load()
    {
        var loader = GameConfigLoader.CreateStandalone();
        var loaded = loader.Load([new ConfigAssetSource("Idles", "Idles.json", """
            { "$type": "WeightedRandomConfig", "weights": [ { "name": "blink", "weight": 2 }, { "name": "yawn", "weight": 5 } ] }
            """)]).Get<WeightedRandomConfig>("Idles");
        Assert.Equal(["blink", "yawn"], loaded.weights.Select(w => w.name));
        Assert.Equal(7, loaded.Sum);

        var error = Assert.Throws<ConfigLoadException>(() => loader.Load([new ConfigAssetSource("Bad", "Bad.json", """
            { "$type": "WeightedRandomConfig", "weights": [ { "name": "blink", "weight": -1 } ] }
            """)]));
        Assert.Contains(error.Problems, p => p.ToString().Contains("weight", StringComparison.Ordinal));
    }

    private static WeightedRandomConfig Weights(params int[] weights) =>
        new() { weights = [.. weights.Select((w, i) => new WeightedRandomConfig.Weight { name = "w" + i, weight = w })] };
}
