using Vantrel.Injection;

namespace Vantrel;

/// <summary>Gives every round its free rerolls at the entry into Gameplay: the free-reroll boost, truncated toward zero.</summary>
public sealed class SetFreeRerollsSystem : EnterGameStateSystem
{
    [Injected]
    private UpgradesService _upgradesService = null!;

    public SetFreeRerollsSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
    }

    protected override void OnEnter(GameState previous) =>
        Contexts.game.ReplaceFreeRerollsRemaining((int)_upgradesService.GetCurrentUpgradeValue(BoostType.FreeReroll));
}
