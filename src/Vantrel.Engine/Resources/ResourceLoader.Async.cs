namespace Vantrel.Engine.Resources;

public sealed partial class ResourceLoader
{
    private readonly List<PendingLoad> _pending = [];
    private long _pumps;
    private bool _pumpPosted;

    /// <summary>The asynchronous loads not completed yet.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Starts loading <paramref name="path"/>: the file is read off the main thread and imported by
    /// <see cref="Pump"/> in a later frame. A resource already loaded also completes in a later frame.
    /// </summary>
    /// <exception cref="ArgumentException">The path is not a plain relative path under the root.</exception>
    public PendingResource<T> LoadAsync<T>(string path)
        where T : class
    {
        var normalized = ResourcePath.Normalize(path);
        var request = new PendingResource<T>(normalized);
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
        SchedulePump();
        return request;
    }

    /// <summary>Completes the loads asked for in earlier frames (waiting for reads still running). Call once a frame on the main thread.</summary>
    public void Pump()
    {
        _pumps++;
        var frame = _frame();
        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.Frame >= frame)
            {
                continue;
            }

            _pending.RemoveAt(i--);
            if (load.Read is { IsCompleted: false } read)
            {
                // Small files: waiting here keeps the completing frame the same in every run.
                ((IAsyncResult)read).AsyncWaitHandle.WaitOne();
            }

            load.Finish();
        }
    }

    private void SchedulePump()
    {
        if (_mainThread is null || _pumpPosted)
        {
            return;
        }

        _pumpPosted = true;
        _mainThread.Post(
            static state =>
            {
                var loader = (ResourceLoader)state!;
                loader._pumpPosted = false;
                loader.Pump();
                if (loader._pending.Count > 0)
                {
                    loader.SchedulePump();
                }
            },
            this);
    }

    private static T? Failed<T>(string path, Exception? exception)
        where T : class
    {
        Log.Error($"Could not read the resource '{path}'.", exception?.GetBaseException() ?? new IOException(path));
        return null;
    }

    private sealed record PendingLoad(long Frame, Task<byte[]>? Read, Action Finish);
}
