using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Drives the two system trees: each rendered frame refreshes <see cref="FrameTimer"/> and runs the
/// variable-step tree's execute and cleanup passes; each physics step does the same with the
/// fixed-step tree. It runs before the other components of a frame or step, so the trees' changes
/// of the step are in place when they run. An exception from a pass ends that pass and skips its
/// cleanup; the engine logs it and calls again at the next frame or step.
/// </summary>
[ExecutionOrder(-900)]
public sealed class GameController : SceneComponent, IFrameCallback, IPhysicsStepCallback
{
    private VariableStepSystems? _variableStepSystems;
    private FixedStepSystems? _fixedStepSystems;
    private FrameTimer? _frameTimer;
    private Contexts? _contexts;

    /// <summary>
    /// The injected initialiser: subscribes the entity id rule, then injects and initialises the
    /// variable-step tree, then the fixed-step tree.
    /// </summary>
    [Injected]
    public void Init(
        VariableStepSystems variableStepSystems,
        FixedStepSystems fixedStepSystems,
        FrameTimer frameTimer,
        InjectionContainer container,
        Contexts contexts)
    {
        _frameTimer = frameTimer;
        _contexts = contexts;
        ContextsIdExtensions.SubscribeId(contexts);
        InitCoreSystems(variableStepSystems, fixedStepSystems, container);
    }

    public void InitCoreSystems(VariableStepSystems variableStepSystems, FixedStepSystems fixedStepSystems, InjectionContainer container)
    {
        _variableStepSystems = variableStepSystems;
        _variableStepSystems.IncjectSelfAndChildren(container);
        _variableStepSystems.Initialize();

        _fixedStepSystems = fixedStepSystems;
        _fixedStepSystems.IncjectSelfAndChildren(container);
        _fixedStepSystems.Initialize();
    }

    public void OnFrame()
    {
        _frameTimer?.Update();
        VariableStepUpdate();
    }

    public void OnPhysicsStep()
    {
        _frameTimer?.Update();
        FixedStepUpdate();
    }

    public void VariableStepUpdate()
    {
        if (_variableStepSystems is null)
        {
            return;
        }

        _variableStepSystems.Execute();
        _variableStepSystems.Cleanup();
    }

    public void FixedStepUpdate()
    {
        if (_fixedStepSystems is null)
        {
            return;
        }

        _fixedStepSystems.Execute();
        _fixedStepSystems.Cleanup();
    }

    protected override void OnDestroy()
    {
        _fixedStepSystems?.TearDown();
        _variableStepSystems?.TearDown();
    }
}
