using BenchmarkDotNet.Attributes;
using Vantrel.Tweening;

namespace Vantrel.Benchmarks.Tweening;

/// <summary>
/// One manager update over many running tweens; each figure is per tween (OperationsPerInvoke),
/// so the mean reads as nanoseconds per tween per update. The tweens loop for ever, so every
/// update does the same work.
/// </summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmarks
{
    private const int Count = 10_000;
    private const float FrameDelta = 1f / 60f;

    private TweenManager _values = null!;
    private TweenManager _sequences = null!;
    private float[] _targets = null!;

    [GlobalSetup]
    public void Setup()
    {
        _targets = new float[Count];
        _values = new TweenManager(Count);
        for (var i = 0; i < Count; i++)
        {
            var index = i;
            _values.To(() => _targets[index], v => _targets[index] = v, 1f, 0.5f + (i % 7 * 0.1f))
                .WithEase(Ease.OutQuad)
                .WithLoops(-1, LoopMode.BackAndForth);
        }

        // The same number of value tweens, as parts of sequences of four (two in a row, two joined).
        _sequences = new TweenManager(Count / 4);
        for (var i = 0; i < Count; i += 4)
        {
            var index = i;
            _sequences.CreateSequence()
                .Append(_sequences.To(() => _targets[index], v => _targets[index] = v, 1f, 0.4f))
                .Join(_sequences.To(() => _targets[index + 1], v => _targets[index + 1] = v, 1f, 0.3f))
                .Append(_sequences.To(() => _targets[index + 2], v => _targets[index + 2] = v, 1f, 0.4f))
                .Join(_sequences.To(() => _targets[index + 3], v => _targets[index + 3] = v, 1f, 0.2f))
                .AppendCallback(() => { })
                .WithLoops(-1);
        }

        // Warm up so that every tween has started and read its start value.
        _values.Update(FrameDelta, FrameDelta);
        _sequences.Update(FrameDelta, FrameDelta);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void ValueTweens() => _values.Update(FrameDelta, FrameDelta);

    [Benchmark(OperationsPerInvoke = Count)]
    public void TweensInSequences() => _sequences.Update(FrameDelta, FrameDelta);
}
