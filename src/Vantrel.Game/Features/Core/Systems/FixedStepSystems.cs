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

        // Physics stepping and the rigid-body sync.
        Add(new InjectableFeature("PhysicsSystem"));

        // Level pickups and offers.
        Add(new InjectableFeature("CollectibleSystems"));

        Add(new ResourceSystems(contexts));

        Add(new SaveSystem(contexts));

        // Haptic feedback on triggers.
        Add(new InjectableFeature("HapticFeedbackFixedStepSystem"));

        Add(new InputCleanupSystems(contexts));
    }
}
