/*
 * Builds configuration assets as JSON text in memory and times loading the whole set. Setup makes
 * a ring of items, each naming the next, and one level for every six items, each naming six
 * consecutive items and carrying two waves. The nested public types declare the fields that this
 * JSON fills.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Common;

namespace Vantrel.Benchmarks.Foundation;

/// <summary>Start-up cost of reading configuration assets: items, skills and levels that name each other.</summary>
[MemoryDiagnoser]
public class ConfigLoadBenchmarks
{
    private ConfigAssetLoader _loader = null!;
    private ConfigAssetSource[] _sources = [];

    [Params(60)]
    public int Items { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _loader = new ConfigAssetLoader([typeof(BenchItem), typeof(BenchLevel)]);
        var sources = new List<ConfigAssetSource>();
        for (var i = 0; i < Items; i++)
        {
            // The modulo closes the ring: with 60 items, Item59 names Item0, so every reference
            // has a target and the loader has to cope with a cycle.
            sources.Add(Source($"Item{i}", $$"""{"$type":"BenchItem","points":{{i}},"kind":"Blade","next":"Item{{(i + 1) % Items}}","offset":[1.5, 2]}"""));
        }

        for (var i = 0; i < Items / 6; i++)
        {
            // With 60 items there are 10 levels, and the windows overlap: Level0 names Item0 to
            // Item5, Level1 names Item1 to Item6, and Level9 ends at Item14.
            var names = string.Join(",", Enumerable.Range(i, 6).Select(n => $"\"Item{n % Items}\""));
            sources.Add(Source($"Level{i}", $$"""{"$type":"BenchLevel","items":[{{names}}],"waves":[{"count":3,"delay":0.5},{"count":4,"delay":0.25}]}"""));
        }

        _sources = [.. sources];
    }

    [Benchmark]
    public int Load() => _loader.Load(_sources).Count;

    private static ConfigAssetSource Source(string name, string json) => new(name, name + ".json", json);

    public enum BenchKind
    {
        Blade,
        Shield,
    }

    public sealed class BenchItem
    {
        public int points;
        public BenchKind kind;
        public BenchItem? next;
        public System.Numerics.Vector2 offset;
    }

    public sealed class BenchWave
    {
        public int count;
        public float delay;
    }

    public sealed class BenchLevel
    {
        public List<BenchItem> items = [];
        public List<BenchWave> waves = [];
    }
}
