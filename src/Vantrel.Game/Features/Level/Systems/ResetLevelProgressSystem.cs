using Vantrel.Entities;

namespace Vantrel;

/// <summary>Sets the Meta <c>LevelProgress</c> to 0 whenever the current level is set, once per step however many times it was.</summary>
public sealed class ResetLevelProgressSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    public ResetLevelProgressSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.CurrentLevel.Added());

    protected override bool Filter(MetaEntity entity) => entity.hasCurrentLevel;

    protected override void Execute(List<MetaEntity> entities) => _contexts.meta.ReplaceLevelProgress(0f);
}
