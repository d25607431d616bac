using System.Runtime.CompilerServices;

namespace Vantrel.Engine.Resources;

/// <summary>
/// An asynchronous load: the file is read off the main thread and imported on it, in a later frame
/// than the request. Await it, poll <see cref="IsDone"/>, or listen to <see cref="Completed"/>.
/// <see cref="Asset"/> is null when the file is missing or could not be imported.
/// </summary>
public sealed class PendingResource<T>
    where T : class
{
    private readonly TaskCompletionSource<T?> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal PendingResource(string path) => Path = path;

    public string Path { get; }

    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    public Task<T?> Task => _completion.Task;

    /// <summary>Raised on the main thread when the load completes (not for listeners added afterwards).</summary>
    public event Action<PendingResource<T>>? Completed;

    public TaskAwaiter<T?> GetAwaiter() => _completion.Task.GetAwaiter();

    internal void Complete(T? asset)
    {
        Asset = asset;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Path);
        }

        _completion.TrySetResult(asset);
    }
}
