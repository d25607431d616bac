namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    // Accumulated scaled time that falls short of a whole step by less than this still makes one,
    // so that decimal deltas such as 0.01 + 0.01 meet 0.02 despite rounding.
    private const double StepTolerance = 1e-9;

    private double _startClock;
    private double _lastClock;
    private double _physicsAccumulator;
    private double _frameScaledDelta;
    private bool _inFrame;

    /// <summary>True while <see cref="RunFrame"/> runs.</summary>
    public bool IsInFrame => _inFrame;

    /// <summary>
    /// Runs one iteration of the loop, on the calling thread (the main thread):
    /// 1. input and window events, then the clocks;
    /// 2. physics steps;
    /// 3. pending starts, then the per-frame callbacks (the UI's event system first among them, by
    ///    its execution order, so game code of the same frame sees its clicks);
    /// 4. scene-load completions, routines, frame tasks, posted continuations, delayed invocations,
    ///    tweens, then the after-frame callbacks (layout groups among them);
    /// 5. the <see cref="FrameStage.BeforeRender"/> handlers (the developer GUI), rendering, then the
    ///    end-of-frame routines and tasks;
    /// 6. deferred destruction and unloads, then quitting when it was asked for.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called from inside a frame, or after quitting.</exception>
    public void RunFrame()
    {
        if (_inFrame)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        if (HasQuit || _disposed)
        {
            throw new InvalidOperationException("The runtime has quit.");
        }

        _inFrame = true;
        var previousContext = System.Threading.SynchronizationContext.Current;
        SynchronizationContext.MainThreadId = Environment.CurrentManagedThreadId;
        System.Threading.SynchronizationContext.SetSynchronizationContext(SynchronizationContext);
        try
        {
            // Each step is guarded as a whole too, so a fault outside any one callback still lets
            // the later steps (above all the deferred destruction) and the next frame run.
            Guard(this, static r => r.BeginFrame());
            Guard(this, static r => r.RunPhysicsSteps());
            Guard(this, static r => r.RunFramePhase());
            Guard(this, static r => r.RunLatePhase());
            Guard(this, static r => r.RunRenderPhase());
            Guard(this, static r => r.RunCleanupPhase());
            Guard(this, static r => r.Backend.EndFrame(r.Clock.TargetFrameRate));
        }
        finally
        {
            System.Threading.SynchronizationContext.SetSynchronizationContext(previousContext);
            _inFrame = false;
        }
    }

    /// <summary>Runs frames until the application quits (a window close or <see cref="Quit"/>).</summary>
    public void Run()
    {
        while (!HasQuit)
        {
            RunFrame();
        }
    }

    private void BeginFrame()
    {
        // 1. Input first, so every callback of the frame sees the same input.
        Guard(this, static r => r.Backend.PollInput(r.Input));
        HandleWindowEvents(Backend.PollWindowEvents());

        // The clock caps the delta (GameClock.MaximumDeltaTime) so a stall is not replayed.
        var now = Backend.Now;
        _frameScaledDelta = Clock.BeginFrame(now - _lastClock, now - _startClock);
        _lastClock = now;
    }

    /// <summary>2. Fixed steps from an accumulator of scaled time, so time scale 0 runs none.</summary>
    private void RunPhysicsSteps()
    {
        if (Clock.TimeScale <= 0f)
        {
            return;
        }

        _physicsAccumulator += _frameScaledDelta;
        var step = Clock.FixedDeltaTimeAsDouble;
        var steps = 0;
        while (_physicsAccumulator + StepTolerance >= step)
        {
            if (steps == Clock.MaxPhysicsStepsPerFrame)
            {
                // The cap: drop the time left over, so a slow frame cannot snowball into slower ones.
                _physicsAccumulator = 0;
                break;
            }

            _physicsAccumulator = Math.Max(0, _physicsAccumulator - step);
            steps++;
            RunPhysicsStep();
        }
    }

    private void RunPhysicsStep()
    {
        Clock.BeginPhysicsStep();
        try
        {
            RunPass(Lifecycle.PhysicsStepCallbacks, static c => c.OnPhysicsStep());
            foreach (var simulation in _simulations)
            {
                EngineErrors.Guard(Clock, simulation, static (clock, s) => s.Simulate(clock.FixedDeltaTime));
            }

            Routines.RunPhysicsStepPass();
            Awaits.RunPhysicsStepPass();
        }
        finally
        {
            Clock.EndPhysicsStep();
        }
    }

    /// <summary>3. Starts before per-frame callbacks, so what was created or loaded since the last frame has started before the variable-step pass.</summary>
    private void RunFramePhase()
    {
        Lifecycle.RunPendingStarts();
        RunPass(Lifecycle.FrameCallbacks, static c => c.OnFrame());
    }

    /// <summary>4. Everything that resumes on the frame, then tweens, then the after-frame callbacks, which see the frame's final state.</summary>
    private void RunLatePhase()
    {
        Scenes.CompletePendingLoads();
        Routines.RunFramePass();
        Awaits.RunFramePass();
        SynchronizationContext.Pump();
        Invoker.RunPass();
        UpdateTweens();
        RunPass(Lifecycle.AfterFrameCallbacks, static c => c.OnAfterFrame());
    }

    /// <summary>5. Rendering, then what waits for the end of the frame (after rendering, as screenshots need).</summary>
    private void RunRenderPhase()
    {
        RunStage(FrameStage.BeforeRender);
        Guard(this, static r => r.Backend.RenderFrame(r));
        Routines.RunEndOfFramePass();
        Awaits.RunEndOfFramePass();
    }

    /// <summary>6. Destruction is deferred to here so no pass sees an object vanish midway; unloads finish once their objects are gone.</summary>
    private void RunCleanupPhase()
    {
        Lifecycle.ProcessDestroyQueue();
        Scenes.CompletePendingUnloads();
        Lifecycle.ProcessDestroyQueue();
        if (IsQuitRequested && !HasQuit)
        {
            RaiseQuit();
        }
    }

    private static void RunPass<T>(CallbackList<T> list, Action<T> call)
        where T : class
    {
        list.BeginPass();
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (item is null || ((SceneComponent)(object)item).IsDestroyed)
                {
                    continue;
                }

                EngineErrors.Guard(item, call);
            }
        }
        finally
        {
            list.EndPass();
        }
    }

    private static void Guard<T>(T target, Action<T> action) => EngineErrors.Guard(target, action);
}
