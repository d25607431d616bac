namespace Vantrel;

/// <summary>Builds the round's progression pool on every entry into Gameplay: a copy of the current level's progression items, in order.</summary>
public sealed class InitProgressionItemsSystem : EnterGameStateSystem
{
    public InitProgressionItemsSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void OnEnter(GameState previous) =>
        Contexts.game.CreateEntity().AddProgressionItems(new List<CellItemConfig>(Contexts.meta.currentLevel.levelConfig.progressionItems));
}
