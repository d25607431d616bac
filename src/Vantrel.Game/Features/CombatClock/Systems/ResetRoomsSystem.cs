/*
 * Reacts to LevelLoaded being added to a Meta entity and puts the current room back to 0, once per
 * run however many entities were collected.
 */
using Vantrel.Entities;

namespace Vantrel;

/// <summary>Every level starts in room 0, which has no configuration of its own.</summary>
public sealed class ResetRoomsSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public ResetRoomsSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.LevelLoaded.Added());

    protected override bool Filter(MetaEntity entity) => entity.isLevelLoaded;

    /// <summary>
    /// The second value is null here, so code that reads the current room has to allow for that.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceCurrentRoom(0, null!);
}
