namespace Vantrel.TestSupport;

/// <summary>An ordered record of what happened, shared by the parts of one test.</summary>
public sealed class EventLog
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public void Add(string text) => _entries.Add(text);

    /// <summary>A callback that records <paramref name="text"/> each time it is called.</summary>
    public Action Records(string text) => () => _entries.Add(text);

    public void Clear() => _entries.Clear();

    public int CountOf(string text) => _entries.Count(entry => entry == text);

    /// <summary>The entries that start with <paramref name="prefix"/>, in order.</summary>
    public List<string> Starting(string prefix) => _entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToList();
}
