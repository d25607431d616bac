namespace Vantrel;

/// <summary>
/// The item skills of a spin, in order: a cell's skill follows its item (removed, then handed out),
/// the bonus points are reset at the spin start, the queue is built when the reels stop and run one
/// cell at a time, the skill systems give each triggered cell its effect (a skill no system knows is
/// done at once), the lifetimes run, and the never-started board skill stands last.
/// </summary>
public sealed class SkillSystem : InjectableFeature
{
    public SkillSystem(Contexts contexts)
        : base(nameof(SkillSystem))
    {
        ArgumentNullException.ThrowIfNull(contexts);
        Add(new SkillsRemoveSystem(contexts));
        Add(new ResetPointsSystem(contexts));
        Add(new SkillsDistributionSystem(contexts));
        Add(new ItemSkillsCheckSystem(contexts));
        Add(new ItemSkillQueueSystem(contexts));
        Add(new BoostNeighborsSystem(contexts));
        Add(new DestroySpecificNeighborsWithBoostSystem(contexts));
        Add(new PointsForSpecificNeighborSystem(contexts));
        Add(new PointsForSameItemsSystem(contexts));
        Add(new UnhandledSkillSystem(contexts));
        Add(new AutoDestructionSystem(contexts));
        Add(new BoardMatchSystem(contexts));
    }
}
