namespace Vantrel;

/// <summary>Gives every entry into Gameplay a new round: a new map with 0 for every currency replaces the round's amounts.</summary>
public sealed class ResetRoundResourcesSystem : EnterGameStateSystem
{
    public ResetRoundResourcesSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void OnEnter(GameState previous) => Contexts.meta.ReplaceRoundResources(ResourceAmounts.Zeroed());
}
