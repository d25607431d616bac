using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Combat;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.ItemChoice;

/// <summary>
/// A round waiting for a spin, with a progression pool the test gives, set up as the board would at
/// the entry into Gameplay; it opens the item choice screen as the spin does (a new
/// <see cref="OpenItemShopRequestComponent"/>) and clicks its real buttons.
/// </summary>
internal sealed class ChoiceRound : IDisposable
{
    private ChoiceRound(CombatRound round)
    {
        Round = round;
        Screen = round.Game.Host.FindComponent<ItemChoiceScreenView>();
        round.World.GetGroup(GameMatcher.ProgressCombatClockRequest).OnEntityAdded += (_, _, _, _) => Advances++;
    }

    public CombatRound Round { get; }

    public ItemChoiceScreenView Screen { get; }

    public GameContext World => Round.World;

    public MetaContext Meta => Round.Contexts.meta;

    public int Advances { get; private set; }

    public ItemsRerollButton Reroll => Round.Game.Host.FindComponent<ItemsRerollButton>();

    public Button RerollButton => Round.Game.ButtonNamed("RerollButton");

    public IReadOnlyList<ChooseItemButton> Cards => Screen.itemButtons;

    public GameSubState SubState => Round.Game.GameStateService.CurrentSubState;

    public int RoundCoins => ResourceAmounts.Of(Meta.roundResources.values, ResourceType.Coin);

    public int CoinExpenses => Meta.hasRoundRerollExpenses ? ResourceAmounts.Of(Meta.roundRerollExpenses.values, ResourceType.Coin) : 0;

    /// <summary>A round whose progression pool is <paramref name="pool"/>, with the base-damage boost at <paramref name="baseDamageBoost"/>.</summary>
    public static ChoiceRound Start(List<CellItemConfig> pool, float baseDamageBoost = 0f)
    {
        var round = CombatRound.Start();
        var choice = new ChoiceRound(round);
        if (baseDamageBoost != 0f)
        {
            var tree = round.Game.CoreContainer.Resolve<UpgradeTreeConfig>().tree;
            tree.First(e => e.typeConfig.type == BoostType.BaseDamageBoost).boostValue = baseDamageBoost;
            BoostLevels.Replace(round.Contexts.meta, BoostType.BaseDamageBoost, 0);
        }

        round.World.ReplaceProgressionItems(pool);
        round.Step();
        return choice;
    }

    public static CellItemConfig Item(string name, int points = 5, bool unique = false, string? skillText = null) => new()
    {
        displayName = name,
        points = points,
        itemDescription = name + " text",
        isUniquePerDungeon = unique,
        skillConfig = skillText is null ? null : new SkillConfig { description = skillText },
    };

    /// <summary>
    /// Gives the round <paramref name="freeRerolls"/> free rerolls and <paramref name="coins"/> more
    /// coins; the change of the round's coins tells the reroll button, as at the start of a round.
    /// </summary>
    public void Budget(int freeRerolls, int coins = 0)
    {
        World.ReplaceFreeRerollsRemaining(freeRerolls);
        Round.Game.Resources().AddToRound(ResourceType.Coin, coins);
        Round.Step();
    }

    /// <summary>Asks for an offer, as the spin does at ItemPick, and lets the screen come in.</summary>
    public void Open()
    {
        World.CreateEntity().isOpenItemShopRequest = true;
        Round.StepSeconds(0.6);
    }

    public void Click(SceneComponent component)
    {
        Round.Game.Host.Click(component);
        Round.Step();
    }

    public void Dispose() => Round.Dispose();
}
