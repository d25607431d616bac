using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Tweening;
using Vantrel.Engine;
using Vantrel.Engine.Platform;

namespace Vantrel.Benchmarks.Engine;

/// <summary>
/// One whole frame of the headless loop over a scene whose objects each carry a component with
/// per-frame and after-frame callbacks (and a physics-step callback, run about once a frame at 60
/// frames a second). The objects sit in small trees so the callbacks read world placement through
/// a parent. Steady state: every component has started before measuring. The second figure adds,
/// for every object, a routine that waits a frame at a time and a tween that loops for ever.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private EngineRuntime _runtime = null!;

    [Params(100, 1000)]
    public int Objects { get; set; }

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup() => Build(withRoutinesAndTweens: false);

    [GlobalSetup(Target = nameof(FrameWithRoutinesAndTweens))]
    public void SetupWithRoutinesAndTweens() => Build(withRoutinesAndTweens: true);

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => _runtime.RunFrame();

    [Benchmark]
    public void FrameWithRoutinesAndTweens() => _runtime.RunFrame();

    private void Build(bool withRoutinesAndTweens)
    {
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        _runtime.Scenes.Registry.Register("Bench", build =>
        {
            SceneObject? parent = null;
            for (var i = 0; i < Objects; i++)
            {
                // Groups of ten: one root and nine children.
                var sceneObject = build.CreateObject($"object {i}", i % 10 == 0 ? null : parent!.Transform);
                sceneObject.AddComponent(new Spinner { WithRoutineAndTween = withRoutinesAndTweens });
                if (i % 10 == 0)
                {
                    parent = sceneObject;
                }
            }
        });
        _runtime.Scenes.LoadAsync("Bench");
        for (var i = 0; i < 10; i++)
        {
            _runtime.RunFrame();
        }
    }

    private sealed class Spinner : SceneComponent, IFrameCallback, IAfterFrameCallback, IPhysicsStepCallback
    {
        private float _angle;

        public bool WithRoutineAndTween { get; init; }

        public Vector3 LastPosition { get; private set; }

        public int Ticks { get; private set; }

        protected override void OnStart()
        {
            if (WithRoutineAndTween)
            {
                StartRoutine(Tick());
                Transform.TweenScale(1.5f, 0.5f).WithLoops(-1, LoopMode.BackAndForth);
            }
        }

        public void OnFrame()
        {
            _angle += 90f * Clock.DeltaTime;
            Transform.LocalRotation = Rotations.FromEuler(0f, 0f, _angle);
        }

        public void OnAfterFrame() => LastPosition = Transform.Position;

        public void OnPhysicsStep() => Transform.LocalPosition += new Vector3(0f, 0.001f, 0f);

        private IEnumerator Tick()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }
    }
}
