namespace Vantrel.Game.Tests.Core;

/// <summary>
/// The tests that boot the game: it keeps process-wide state (the shared contexts, the start-up
/// event), so they run one at a time and apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class BootedGameCollection
{
    public const string Name = "Booted game";
}
