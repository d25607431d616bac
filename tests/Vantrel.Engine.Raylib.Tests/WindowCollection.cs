namespace Vantrel.Engine.Raylib.Tests;

/// <summary>Tests that open the native window: Raylib has one window per process, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Native window";
}
