namespace Vantrel.Engine.Resources;

public sealed partial class ResourceLoader
{
    private readonly List<PendingLoad> _pending = [];
    private long _pumps;

    /// <summary>The asynchronous loads not completed yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Starts loading <paramref name="path"/>: the file is read off the main thread and imported by
    /// <see cref="Pump"/> in a later frame. A resource already loaded also completes in a later frame.
    /// </summary>
    /// <exception cref="ArgumentException">The path is not a plain relative path under the root.</exception>
    public ResourceRequest<T> LoadAsync<T>(string path)
        where T : class
    {
        var normalized = ResourcePath.Normalize(path);
        var request = new ResourceRequest<T>(normalized);
        Task<byte[]>? read = null;
        var found = normalized;
        Importer? importer = null;
        if (TryFind(normalized, typeof(T), out found, out var located) && !_cache.ContainsKey((found, typeof(T))))
        {
            importer = located;
            read = File.ReadAllBytesAsync(ResourcePath.Resolve(Root, found));
        }

        _pending.Add(new PendingLoad(_frame(), read, () =>
        {
            T? asset = null;
            if (_cache.TryGetValue((found, typeof(T)), out var cached))
            {
                asset = (T)cached;
            }
            else if (read is not null && importer is not null)
            {
                asset = read.IsCompletedSuccessfully
                    ? Import<T>(found, read.Result, importer)
                    : Failed<T>(found, read.Exception);
            }

            request.Complete(asset);
        }));
        return request;
    }

    /// <summary>Completes the loads asked for in earlier frames whose files have been read. Call once a frame on the main thread.</summary>
    public void Pump()
    {
        _pumps++;
        var frame = _frame();
        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.Frame >= frame || (load.Read is { IsCompleted: false }))
            {
                continue;
            }

            _pending.RemoveAt(i--);
            load.Finish();
        }
    }

    /// <summary>Completes when every file read started so far has finished (tests wait on it instead of on time).</summary>
    internal Task ReadsFinished() =>
        Task.WhenAll(_pending.Where(load => load.Read is not null).Select(load => (Task)load.Read!))
            .ContinueWith(static _ => { }, TaskScheduler.Default);

    private static T? Failed<T>(string path, Exception? exception)
        where T : class
    {
        Log.Error($"Could not read the resource '{path}'.", exception?.GetBaseException() ?? new IOException(path));
        return null;
    }

    private sealed record PendingLoad(long Frame, Task<byte[]>? Read, Action Finish);
}
