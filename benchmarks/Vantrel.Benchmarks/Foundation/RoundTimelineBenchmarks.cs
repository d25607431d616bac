using BenchmarkDotNet.Attributes;
using Vantrel.Common;
using Vantrel.Tweening;

namespace Vantrel.Benchmarks.Foundation;

/// <summary>
/// Delayed calls and tweens made through the round's timeline next to the same ones made straight on
/// the tween manager, then killed with the round: the timeline's figures should match the baseline's,
/// that is, it allocates nothing beyond the call or tween it makes. Figures are per call or tween.
/// </summary>
[MemoryDiagnoser]
public class RoundTimelineBenchmarks
{
    private const int Count = 100;

    private readonly Action _callback = static () => { };
    private TweenManager _tweens = null!;
    private RoundTimeline _timeline = null!;
    private Func<float> _getter = null!;
    private Action<float> _setter = null!;
    private float _value;

    [GlobalSetup]
    public void Setup()
    {
        _tweens = new TweenManager(Count * 2);
        _timeline = new RoundTimeline(_tweens, new Contexts());
        _getter = () => _value;
        _setter = v => _value = v;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public void ManagerCallAfter()
    {
        for (var i = 0; i < Count; i++)
        {
            _tweens.CallAfter(1f, _callback, ignoreTimeScale: true);
        }

        _tweens.KillAll();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void TimelineCallAfter()
    {
        for (var i = 0; i < Count; i++)
        {
            _timeline.CallAfter(1f, _callback);
        }

        _timeline.KillRound();
        _tweens.Update(0f, 0f);
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void ManagerTween()
    {
        for (var i = 0; i < Count; i++)
        {
            _tweens.To(_getter, _setter, 1f, 1f);
        }

        _tweens.KillAll();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void TimelineOwnedTween()
    {
        for (var i = 0; i < Count; i++)
        {
            _timeline.Own(_tweens.To(_getter, _setter, 1f, 1f));
        }

        _timeline.KillRound();
        _tweens.Update(0f, 0f);
    }
}
