using Vantrel.Entities;

namespace Vantrel.Game.Tests.Core;

/// <summary>A system added to a booted tree that records what it sees when its passes run.</summary>
public sealed class TreeProbe(string name, List<string> journal) : IExecuteSystem, ITearDownSystem
{
    public Action? OnExecute { get; init; }

    public void Execute() => OnExecute?.Invoke();

    public void TearDown() => journal.Add(name);
}
