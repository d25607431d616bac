/*
 * Appends names to one growing list, repeats included: Add only returns a delegate that appends
 * when invoked, while Write appends at once.
 */
namespace Vantrel.Tweening.Tests;

/// <summary>Collects named events in the order they happen.</summary>
internal sealed class EventLog
{
    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public Action Add(string name) => () => _entries.Add(name);

    public void Write(string name) => _entries.Add(name);

    public int CountOf(string name) => _entries.Count(entry => entry == name);
}
