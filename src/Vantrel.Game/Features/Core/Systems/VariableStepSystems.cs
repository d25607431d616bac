namespace Vantrel;

/// <summary>
/// The tree run once per rendered frame: the execute pass, then the cleanup pass (Game cleanup,
/// then Meta cleanup). A feature that has not been built yet holds its place as an empty group of
/// its name, so the order of the groups that exist is already the final one.
/// </summary>
public sealed class VariableStepSystems : InjectableFeature
{
    public VariableStepSystems(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);

        Add(new InputSystems(contexts));

        Add(new TurnSystem(contexts));

        Add(new RoomsSystem(contexts));

        Add(new CellItemsSystem(contexts));

        Add(new UpgradesSystem(contexts));

        Add(new PlayerSystem(contexts));

        // Fly-to effects: a single initialise system, not a group.
        Add(new MechanicHelperInitSystem(contexts));

        // Spin and points collection, with the skill group nested inside.
        Add(new SpinSystems(contexts));

        Add(new HealthSystem(contexts));
        Add(new WavesSystem(contexts));

        Add(new CombatClockSystem(contexts));

        Add(new EnemySystem(contexts));

        Add(new GameEventSystems(contexts));
        Add(new MetaEventSystems(contexts));

        Add(new AnalyticsSystem(contexts));

        Add(new HapticFeedbackVariableStepSystem(contexts));

        Add(new GameCleanupSystems(contexts));
        Add(new MetaCleanupSystems(contexts));
    }
}
