/*
 * Times copying a group's entities into one list kept between calls, after setup has given every
 * entity in the context the value component that the group matches.
 */
using BenchmarkDotNet.Attributes;
using Vantrel.Entities;

namespace Vantrel.Benchmarks.Entities;

/// <summary>A snapshot of a large group into a reused buffer.</summary>
[MemoryDiagnoser]
public class GroupSnapshotBenchmarks
{
    private readonly List<BenchEntity> _buffer = [];
    private IGroup<BenchEntity> _group = null!;

    [Params(1000)]
    public int Entities { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var context = BenchWorld.CreateContext();
        for (var i = 0; i < Entities; i++)
        {
            BenchWorld.ReplaceValue(context.CreateEntity(), i);
        }

        _group = context.GetGroup(Matcher<BenchEntity>.AllOf(BenchWorld.Value));
        // Fills the buffer once before measuring, so the list has already grown to the group's
        // size.
        _group.GetEntities(_buffer);
    }

    [Benchmark]
    public int SnapshotIntoBuffer() => _group.GetEntities(_buffer).Count;
}
