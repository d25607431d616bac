namespace Vantrel.Game.Tests.Boot;

/// <summary>A boot operation that records its call in a shared journal and then completes, waits for the test or fails.</summary>
public sealed class ScriptedBootOperation(string name, List<string> journal) : IBootOperation
{
    private readonly TaskCompletionSource _pending = new();

    public bool Waits { get; init; }

    public bool Fails { get; init; }

    public int CalledAtFrame { get; private set; } = -1;

    public Func<int>? FrameSource { get; init; }

    public Task Invoke()
    {
        journal.Add(name);
        CalledAtFrame = FrameSource?.Invoke() ?? -1;
        if (Fails)
        {
            return Task.FromException(new InvalidOperationException($"{name} failed."));
        }

        return Waits ? _pending.Task : Task.CompletedTask;
    }

    public void Finish() => _pending.SetResult();
}
