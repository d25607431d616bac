using System.Runtime.CompilerServices;

namespace Vantrel.Engine;

/// <summary>
/// The progress of an additive scene load. The scene's objects are built, injected and enabled
/// when the load is asked for; the operation completes in step 4 of a later frame, after their
/// starts. An unknown scene or a failing build faults <see cref="Task"/> at once. Awaitable.
/// </summary>
public sealed class SceneLoadOperation
{
    private readonly TaskCompletionSource<Scene> _completion = new();

    internal SceneLoadOperation(string sceneName, int requestedFrame)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    /// <summary>The scene being loaded, or null when the load failed before it was made.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDone => _completion.Task.IsCompleted;

    /// <summary>Completes with the loaded scene, or faults with the reason the load failed.</summary>
    public Task<Scene> Task => _completion.Task;

    internal int RequestedFrame { get; }

    public TaskAwaiter<Scene> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Complete(Scene scene) => _completion.TrySetResult(scene);

    internal void Fail(Exception exception) => _completion.TrySetException(exception);
}
