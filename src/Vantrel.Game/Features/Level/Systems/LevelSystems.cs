namespace Vantrel;

/// <summary>The level group of the physics-step tree: the load after a round, its wait, the progress reset and the save of level and zone.</summary>
public sealed class LevelSystems : InjectableFeature
{
    public LevelSystems(Contexts contexts)
        : base(nameof(LevelSystems))
    {
        Add(new LoadLevelSystem(contexts));
        Add(new WaitForLevelLoadSystem(contexts));
        Add(new ResetLevelProgressSystem(contexts));
        Add(new SaveLevelSystem(contexts));
    }
}
