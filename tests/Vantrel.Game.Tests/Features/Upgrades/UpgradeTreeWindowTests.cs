/*
 * Drives the upgrade tree's window in a booted main menu: its icons, buy button, progress bar,
 * details popup and the hint that something can be bought. The tests prepare levels and coins
 * directly, or act as a player through clicks and drags, then step frames so that the interface
 * catches up before they read it. Level -1 means nothing bought and 0 means a boost's first entry.
 * The expected numbers lean on the authored order and prices, so a change to the first three
 * entries calls for new ones here.
 */
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Progression;

/// <summary>The upgrade tree's window over the authored tree, whose first entries are health (40), base damage (75) and gold (100).</summary>
[Collection(BootedGameCollection.Name)]
public sealed class UpgradeTreeWindowTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private UpgradeTreeWindow Tree => _game.Host.FindComponent<UpgradeTreeWindow>();

    private Window TreeWindow => Tree.GetComponent<Window>()!;

    private PlayerUpgradeTreeBuyButton Buy => _game.Host.FindComponent<PlayerUpgradeTreeBuyButton>();

    /// <summary>
    /// Icon codes are 0 for bought, 2 for buyable and 1 for neither; the buy button has 4 when the
    /// coins cover the next price and 3 when they fall short. The rows sit on the price limits: 40
    /// coins buy health and 39 do not, then 75 buy base damage and 74 do not. Without a player the
    /// icons stay at 1 even with 500 coins, while the button still answers 4.
    /// </summary>
    public static TheoryData<int, int, bool, int[], int> Availability => new()
    {
        // health level, stored coins, player in the round -> codes of the first three icons, buy button's code
        { -1, 40, true, [2, 1, 1], 4 },
        { -1, 39, true, [1, 1, 1], 3 },
        { -1, 500, false, [1, 1, 1], 4 },
        { 0, 75, true, [0, 2, 1], 4 },
        { 0, 74, true, [0, 1, 1], 3 },
    };

    [Theory]
    [MemberData(nameof(Availability))]
    public void Icons_and_the_buy_button_answer_their_own_availability_codes(int healthLevel, int coins, bool player, int[] iconCodes, int buyCode)
    {
        _game.Contexts.game.isPlayer = player;
        BoostLevels.Replace(_game.Contexts.meta, BoostType.HealthBoost, healthLevel);
        _game.Resources().Add(ResourceType.Coin, coins);
        _game.Host.StepFrames(1);

        Assert.Equal(iconCodes, Tree.Icons.Take(3).Select(i => i.CheckAvailability()));
        Assert.Equal(buyCode, Buy.CheckAvailability());
        Assert.Equal(buyCode == PlayerUpgradeTreeBuyButton.Buyable, Buy.GetComponent<Button>()!.Interactable);
        // The window's answer follows the icons and not the button: in the row without a player it
        // is false although the button is buyable.
        Assert.Equal(iconCodes.Contains(UpgradeIcon.Buyable), Tree.IsAnyUpdateAvailbale());
    }

    [Fact]
    public void A_buyable_icon_looks_locked_and_only_a_bought_one_shows_its_bought_background()
    {
        _game.Contexts.game.isPlayer = true;
        BoostLevels.Replace(_game.Contexts.meta, BoostType.HealthBoost, 0);
        _game.Resources().Add(ResourceType.Coin, 500);
        _game.Host.StepFrames(1);

        // Base damage (code 2) and gold (code 1) show the same backgrounds, so the look alone
        // can't tell a buyable icon from a locked one.
        var looks = Tree.Icons.Take(3).Select(i => (i.unlockedBG.ActiveSelf, i.lockedBG.ActiveSelf));
        Assert.Equal([(true, false), (false, true), (false, true)], looks);
        Assert.Equal([0, 2, 1], Tree.Icons.Take(3).Select(i => i.CheckAvailability()));
    }

    /// <summary>
    /// The height is 35 + 270 * n for n bought entries, 270 being one row and one pipe. With one
    /// bought, the row ends at 90 + 200 = 290, half a pipe makes 325, and less the bar's start at
    /// 20 that is 305. The scroll position is the last bought entry's index over 18, so the third
    /// entry gives 2/18.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 35f, 0f)]
    [InlineData(new[] { 0 }, 305f, 0f)]
    [InlineData(new[] { 0, 0, 0 }, 845f, 2f / 18f)]
    public void On_opening_the_bar_reaches_halfway_up_the_pipe_after_the_last_bought_entry_and_the_column_scrolls_to_it(int[] bought, float height, float position)
    {
        BoostType[] order = [BoostType.HealthBoost, BoostType.BaseDamageBoost, BoostType.GoldBoost];
        for (var i = 0; i < bought.Length; i++)
        {
            // Level 0 of each boost is its first entry, and these three boosts fill the first
            // three places of the tree, so the bought entries form an unbroken run from the
            // bottom.
            BoostLevels.Replace(_game.Contexts.meta, order[i], bought[i]);
        }

        _game.Host.StepFrames(1);
        _game.Host.Click(UpgradesButton(0));
        // Gives the opening time to finish; the bar's height and the scroll position are final
        // values, not ones on the way.
        _game.Host.StepSeconds(0.6);

        // Bottom padding 90, the bar's start 20, rows of 200 and pipes of 70.
        Assert.Equal(height, Tree.progressBar.SizeDelta.Y, 0.01f);
        Assert.Equal(position, Tree.ScrollRect.VerticalNormalizedPosition, 0.0001f);
        // The heights above are worked out from these two sizes, so a changed template fails here
        // with a plain reason.
        Assert.Equal((200f, 70f), (UpgradeTreeTemplates.IconHeight, UpgradeTreeTemplates.ConnectorHeight));
    }

    [Fact]
    public void A_new_player_opens_the_tree_scrolls_it_and_buys_the_first_entry_whose_price_leaves_the_coins()
    {
        _game.Resources().Add(ResourceType.Coin, 140);
        _game.Host.StepFrames(1);
        _game.Host.Click(UpgradesButton(0));
        _game.Host.StepSeconds(0.5);
        Assert.True(TreeWindow.IsActive);
        Assert.Equal(0f, Tree.ScrollRect.VerticalNormalizedPosition);

        var viewport = Tree.ScrollRect.SceneObject.RectTransform!;
        var centre = UiGeometry.ScreenCenter(viewport);
        // Position 0 is the bottom of the column, so pulling the content down by 200 brings higher
        // entries into view and raises the position.
        _game.Host.Drag(centre, centre - new System.Numerics.Vector2(0f, 200f));
        _game.Host.StepFrames(1);
        Assert.True(Tree.ScrollRect.VerticalNormalizedPosition > 0f);

        _game.Host.Click(Buy.GetComponent<Button>()!);
        _game.Host.StepFrames(2);

        // 140 - 40 leaves 100, which still covers the next price of 75, so the button moves on to
        // the second entry.
        Assert.Equal(100, _game.Resources().GetAmount(ResourceType.Coin));
        Assert.Equal(0, _game.Contexts.meta.healthBoostLevel.value);
        Assert.Same(_game.CoreContainer.Resolve<UpgradeTreeConfig>().tree[1], Buy.Offered);
        Assert.Equal("75", Buy.priceText.Text);
        Assert.Equal(0, Tree.Icons[0].CheckAvailability());
    }

    [Fact]
    public void Each_click_buys_at_most_one_entry_however_often_the_balance_refreshed_the_button()
    {
        // Five separate payments refresh the button five times. Were a click handler added on each
        // refresh, one click would buy several entries, and 5000 coins would pay for them.
        for (var i = 0; i < 5; i++)
        {
            _game.Resources().Add(ResourceType.Coin, 1000);
            _game.Host.StepFrames(1);
        }

        TreeWindow.Open();
        _game.Host.StepFrames(1);
        _game.Host.Click(Buy.GetComponent<Button>()!);
        _game.Host.StepFrames(2);

        Assert.Equal(5000 - 40, _game.Resources().GetAmount(ResourceType.Coin));
        Assert.Equal((0, -1), (_game.Contexts.meta.healthBoostLevel.value, _game.Contexts.meta.baseDamageBoostLevel.value));
    }

    [Fact]
    public void A_click_while_the_coins_are_short_buys_nothing()
    {
        _game.Resources().Add(ResourceType.Coin, 39);
        TreeWindow.Open();
        _game.Host.StepFrames(1);

        // Called directly because the button isn't interactable at 39 coins; this way the
        // handler's own check of the balance is tested.
        Buy.OnClick();
        _game.Host.StepFrames(1);

        Assert.Equal(39, _game.Resources().GetAmount(ResourceType.Coin));
        Assert.Equal(-1, _game.Contexts.meta.healthBoostLevel.value);
        Assert.Equal(Content.Look.Palette.Damage, Buy.priceText.Color);
    }

    [Fact]
    public void With_every_entry_bought_the_buy_button_is_hidden()
    {
        var upgrades = _game.CoreContainer.Resolve<UpgradesService>();
        foreach (var type in BoostLevels.Types)
        {
            // The last level of each boost in turn covers the whole tree, whatever its length.
            BoostLevels.Replace(_game.Contexts.meta, type, upgrades.GetMaxUpgradeLevel(type));
        }

        _game.Host.StepFrames(1);

        Assert.False(Buy.SceneObject.ActiveSelf);
        Assert.All(Tree.Icons, i => Assert.Equal(0, i.CheckAvailability()));
    }

    [Fact]
    public void Tapping_an_icon_shows_its_details_again_closes_them_and_another_icon_moves_them()
    {
        TreeWindow.Open();
        _game.Host.StepSeconds(0.5);
        var popup = Tree.detailsPopup;
        var first = Tree.Icons[0];
        var second = Tree.Icons[1];

        _game.Host.Click(first.GetComponent<Button>()!);
        Assert.True(popup.IsOpened);
        Assert.Equal((0, "Max health +10%"), (popup.WindowIndex, popup.upgradeNameText.Text));
        Assert.Equal(first.Transform.Position.Y, popup.Transform.Position.Y, 0.01f);

        _game.Host.Click(second.GetComponent<Button>()!);
        Assert.True(popup.IsOpened);
        Assert.Equal(1, popup.WindowIndex);

        // The second tap on the icon whose details are shown closes them, whereas the tap before,
        // on a different icon, kept the popup open and moved it.
        _game.Host.Click(second.GetComponent<Button>()!);
        Assert.False(popup.IsOpened);

        // Opens the popup again so that the click on the title, away from the icons, has something
        // to close.
        _game.Host.Click(first.GetComponent<Button>()!);
        _game.Host.ClickAt(UiGeometry.ScreenCenter(Tree.Transform.Find("Card/Title")!.SceneObject.RectTransform!));
        Assert.False(popup.IsOpened);
    }

    [Fact]
    public void The_game_over_screens_upgrades_button_banks_the_rounds_coins_and_opens_the_tree()
    {
        _game.ClickPlay();
        _game.Collect(ResourceType.Coin, 60);
        _game.EndRound(GameResult.Success);

        _game.Host.Click(UpgradesButton(1));
        _game.StepPhysics();
        _game.Host.StepFrames(2);

        Assert.True(TreeWindow.IsActive);
        // Only a lower bound is checked, so coins the round adds beyond the 60 collected don't
        // matter; 60 is enough for the first entry at 40.
        Assert.True(_game.Resources().GetAmount(ResourceType.Coin) >= 60);
        Assert.Equal(PlayerUpgradeTreeBuyButton.Buyable, Buy.CheckAvailability());
    }

    [Fact]
    public void The_hint_stays_hidden_before_the_first_round_and_then_follows_what_can_be_bought()
    {
        var hint = _game.Host.FindComponents<UpgradeTreeAvailableArrow>()[0].GetComponent<CanvasGroup>()!;
        // With a player and 100 coins the first entry is buyable, so the hidden hint can only be
        // due to no round having been played.
        _game.Contexts.game.isPlayer = true;
        _game.Resources().Add(ResourceType.Coin, 100);
        _game.Host.StepFrames(1);
        Assert.Equal(0f, hint.Alpha);

        _game.ClickPlay();
        // Changes the balance once after the round has begun, so that the hint is worked out
        // again; 101 coins still cover the first entry, and taking 101 away leaves none.
        _game.Resources().Add(ResourceType.Coin, 1);
        _game.Host.StepFrames(1);
        Assert.Equal(1f, hint.Alpha);

        _game.Resources().Add(ResourceType.Coin, -101);
        _game.Host.StepFrames(1);
        Assert.Equal(0f, hint.Alpha);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The way into the tree: 0 in the main menu, 1 on the game-over screen.</summary>
    private Button UpgradesButton(int index) => _game.Host.FindComponents<Button>().Where(b => b.Name == "UpgradesButton").ElementAt(index);
}
