namespace Vantrel.Game.Tests.Common.Singletons;

/// <summary>Singleton registrations are process-wide, so the tests that change them run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SceneSingletonsCollection
{
    public const string Name = "Scene singletons";
}
