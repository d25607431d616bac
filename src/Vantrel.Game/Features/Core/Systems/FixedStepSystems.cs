namespace Vantrel;

/// <summary>
/// The tree run once per physics step: the execute pass, then the cleanup pass (Input cleanup), so
/// an Input request lives until the end of the step that handles it. A feature that has not been
/// built yet holds its place as an empty group of its name.
/// </summary>
public sealed class FixedStepSystems : InjectableFeature
{
    public FixedStepSystems(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);

        Add(new GameStateSystem(contexts));

        Add(new LevelSystems(contexts));

        Add(new TimerSystem(contexts));

        Add(new PhysicsSystem(contexts));

        Add(new CollectibleSystems(contexts));

        Add(new ResourceSystems(contexts));

        Add(new SaveSystem(contexts));

        Add(new HapticFeedbackFixedStepSystem(contexts));

        Add(new InputCleanupSystems(contexts));
    }
}
