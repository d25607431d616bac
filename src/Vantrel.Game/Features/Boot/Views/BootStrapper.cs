using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Runs start-up once, as one routine on the main thread: lets the first frame show the loading
/// screen alone (the scenes are built at the start of the next frame), then loads the core scene and
/// the further scenes one after the other, makes the core scene active, awaits the boot
/// operations in order, raises <see cref="BootDone"/> and destroys its own object. The frames and
/// both system trees go on while it waits.
/// </summary>
/// <remarks>
/// A failure at any step is logged as an error naming the step and ends the sequence there: before
/// <see cref="BootDone"/> the event is not raised and the object stays.
/// </remarks>
public sealed class BootStrapper : SceneComponent
{
    private static Action? _bootDone;

    public string coreScene = "Core";
    public List<string> additionalScenesToLoad = [];

    [Injected]
    private List<IBootOperation> _bootOperations = null!;

    static BootStrapper() => ResetBootDone();

    /// <summary>The boot operations in the order they run; a test adds its own before the first frame.</summary>
    internal List<IBootOperation> BootOperations => _bootOperations;

    /// <summary>Raised once when start-up is complete; handlers run in subscription order.</summary>
    public static event Action BootDone
    {
        add => _bootDone += value;
        remove => _bootDone -= value;
    }

    /// <summary>Drops every handler of <see cref="BootDone"/>, for a restart of the game in the same process.</summary>
    public static void ResetBootDone() => _bootDone = static () => { };

    protected override async void OnStart()
    {
        var step = "setting the frame rate";
        try
        {
            Clock.TargetFrameRate = 60;
            step = "showing the loading screen";
            await RequireRuntime().Awaits.NextFrame();
            step = "loading the scenes";
            await LoadScenes();
            step = "making the core scene active";
            SetCoreSceneActive();
            step = "running the boot operations";
            await InvokeBootOperations();
            step = "raising BootDone";
            _bootDone?.Invoke();
            step = "removing the boot strapper";
            SceneObject.Destroy();
        }
        catch (Exception exception)
        {
            Log.Error($"Start-up failed while {step}.", exception, this);
        }
    }

    /// <summary>Loads the core scene, then each further scene in list order; a load that is done when started is not waited for.</summary>
    public async Task LoadScenes()
    {
        await LoadScene(coreScene);
        foreach (var name in additionalScenesToLoad)
        {
            await LoadScene(name);
        }
    }

    public void SetCoreSceneActive()
    {
        var scenes = RequireRuntime().Scenes;
        scenes.ActiveScene = scenes.GetScene(coreScene)
            ?? throw new InvalidOperationException($"The core scene '{coreScene}' is not loaded.");
    }

    /// <summary>Awaits each boot operation in turn; one that fails stops the loop.</summary>
    public async Task InvokeBootOperations()
    {
        foreach (var operation in _bootOperations)
        {
            await operation.Invoke();
        }
    }

    private async Task LoadScene(string name)
    {
        var operation = RequireRuntime().Scenes.LoadAsync(name);
        if (!operation.IsDone)
        {
            await operation;
        }
        else
        {
            // Surfaces a load that failed at once.
            operation.Task.GetAwaiter().GetResult();
        }
    }

    private EngineRuntime RequireRuntime() =>
        Runtime ?? throw new InvalidOperationException("The boot strapper is not in a running scene.");
}
