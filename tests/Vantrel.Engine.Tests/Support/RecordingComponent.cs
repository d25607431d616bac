/*
 * Turns the callbacks a component receives into text entries, so a test can assert their order
 * across several objects that share one EventLog. The three action properties let a test run its
 * own code inside a callback, for example to change the scene midway.
 */
namespace Vantrel.Engine.Tests.Support;

/// <summary>Writes every lifecycle and phase callback it gets to an <see cref="EventLog"/> as "Tag.Callback".</summary>
public class RecordingComponent : SceneComponent, IFrameCallback, IAfterFrameCallback, IPhysicsStepCallback
{
    /// <summary>
    /// Starts as a private log. HostFixture.AddRecorder sets the shared one before AddComponent, so
    /// that even the earliest callbacks land there.
    /// </summary>
    public EventLog Log { get; set; } = new();

    public string Tag { get; set; } = "c";

    /// <summary>Physics steps happen most frames, so they are recorded only when a test asks for them.</summary>
    public bool RecordPhysicsSteps { get; set; }

    public Action<RecordingComponent>? OnFrameAction { get; set; }

    public Action<RecordingComponent>? OnStartAction { get; set; }

    public Action<RecordingComponent>? OnCreateAction { get; set; }

    public void OnFrame()
    {
        Log.Add($"{Tag}.Frame");
        // Runs after the entry is added, so whatever the action causes is logged after
        // "Tag.Frame". OnCreate and OnStart keep the same order.
        OnFrameAction?.Invoke(this);
    }

    public void OnAfterFrame() => Log.Add($"{Tag}.AfterFrame");

    public void OnPhysicsStep()
    {
        if (RecordPhysicsSteps)
        {
            Log.Add($"{Tag}.PhysicsStep");
        }
    }

    protected internal override void OnCreate()
    {
        Log.Add($"{Tag}.Create");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnEnable() => Log.Add($"{Tag}.Enable");

    protected internal override void OnStart()
    {
        Log.Add($"{Tag}.Start");
        OnStartAction?.Invoke(this);
    }

    protected internal override void OnDisable() => Log.Add($"{Tag}.Disable");

    protected internal override void OnDestroy() => Log.Add($"{Tag}.Destroy");

    protected internal override void OnApplicationPause(bool paused) => Log.Add($"{Tag}.Pause({paused})");

    protected internal override void OnApplicationFocus(bool focused) => Log.Add($"{Tag}.Focus({focused})");

    protected internal override void OnApplicationQuit() => Log.Add($"{Tag}.Quit");
}
