namespace Vantrel.Engine.Tests.Support;

/// <summary>An ordered record of what happened, shared by the components of one test.</summary>
public sealed class EventLog
{
    private readonly List<string> _events = [];

    public IReadOnlyList<string> Events => _events;

    public void Add(string text) => _events.Add(text);

    public void Clear() => _events.Clear();

    /// <summary>The events that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Starting(string prefix) => _events.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
