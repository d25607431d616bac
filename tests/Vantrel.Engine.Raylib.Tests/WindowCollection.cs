namespace Vantrel.Engine.Raylib.Tests;

/// <summary>
/// Tests that open the native window: Raylib has one window per process, so they never run in
/// parallel, and they hold the <see cref="DisplayLock"/> so that the window tests of another test
/// project never run beside them on the same display.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<DisplayLock>
{
    public const string Name = "Native window";
}
