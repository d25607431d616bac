namespace Vantrel;

/// <summary>Zeroes what the round spent on rerolls at every entry into Gameplay, with a new map.</summary>
public sealed class ResetRerollExpensesSystem : EnterGameStateSystem
{
    public ResetRerollExpensesSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void OnEnter(GameState previous) => Contexts.meta.ReplaceRoundRerollExpenses(ResourceAmounts.Zeroed());
}
