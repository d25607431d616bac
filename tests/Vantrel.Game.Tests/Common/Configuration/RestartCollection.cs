namespace Vantrel.Game.Tests.Configuration;

/// <summary>Tests that restart the game reset process-wide state (the shared contexts, static resets), so they run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RestartCollection
{
    public const string Name = "Restart";
}
