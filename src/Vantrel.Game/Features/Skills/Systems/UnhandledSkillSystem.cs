using Vantrel.Engine;
using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// A triggered cell whose skill no system handles (kind None or a kind the game does not know) is
/// done at once, with a warning, so the queue never waits for it.
/// </summary>
public sealed class UnhandledSkillSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public UnhandledSkillSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ItemSkillTriggered.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.isItemSkillTriggered && !(entity.hasSkill && SkillQueue.IsHandled(entity.skill.skillConfig.skillType));

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
        {
            var kind = cell.hasSkill ? cell.skill.skillConfig.skillType.ToString() : "none";
            var item = cell.hasCellItem ? cell.cellItem.cellItemConfig.displayName : "no item";
            Log.Warning($"The skill of '{item}' has the kind '{kind}', which no system handles; it is marked done without effect.");
            SkillQueue.CheckSkillAsDone(_contexts, cell);
        }
    }
}
