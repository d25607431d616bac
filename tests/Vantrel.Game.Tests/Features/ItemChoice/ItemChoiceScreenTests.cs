/*
 * Checks the item choice screen through whole rounds: an offer is asked for, shown after a delay,
 * and ended by choosing a card or skipping, or renewed by a reroll. ChoiceRound supplies the pool,
 * the reroll budget and the clicks, and counts the requests that move the combat clock on; the
 * last test plays a real spin instead. Offers are drawn at random, so several tests compare sets
 * or look a card up by its item rather than by position. Showing and fading take time, so seconds
 * are stepped before such results are read.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.ItemChoice;

[Collection(BootedGameCollection.Name)]
public sealed class ItemChoiceScreenTests
{
    [Fact]
    public void An_offer_shows_three_distinct_items_of_the_pool_on_the_cards_after_the_delay()
    {
        var sword = ChoiceRound.Item("Sword", points: 7);
        var shield = ChoiceRound.Item("Shield", points: 3, skillText: "Blocks a hit");
        var bomb = ChoiceRound.Item("Bomb", points: 2);
        // The sword fills three of five entries yet must appear once: with three distinct items in
        // the pool, the offer has to be all of them.
        using var choice = ChoiceRound.Start([sword, sword, sword, shield, bomb], baseDamageBoost: 0.5f);

        // The request is made here rather than by Open, which steps 0.6 s and would skip past the
        // hidden state checked at 0.1 s.
        choice.World.CreateEntity().isOpenItemShopRequest = true;
        choice.Round.StepSeconds(0.1);
        Assert.Equal(GameSubState.None, choice.SubState);
        Assert.False(choice.Screen.CanvasGroup.Interactable);
        choice.Round.StepSeconds(0.5);

        Assert.Equal(GameSubState.ItemPick, choice.SubState);
        Assert.Equal(1f, choice.Screen.CanvasGroup.Alpha);
        Assert.True(choice.Screen.CanvasGroup.Interactable);
        Assert.Equal(3, choice.Screen.Offer.Distinct().Count());
        Assert.Equal(new HashSet<CellItemConfig> { sword, shield, bomb }, choice.Screen.Offer.ToHashSet());
        // ToDictionary throws on a null or repeated item, so this also needs three filled and
        // different cards. Points are base plus boost, 7 + 0.5 = 7.5, and the shield's skill text
        // takes the place of its item text.
        var shown = choice.Cards.ToDictionary(c => c.itemConfig!, c => (c.displayName!.Text, c.points!.Text, c.description!.Text));
        Assert.Equal(("Sword", "7.5", "Sword text"), shown[sword]);
        Assert.Equal(("Shield", "3.5", "Blocks a hit"), shown[shield]);
        Assert.Equal(("Bomb", "2.5", "Bomb text"), shown[bomb]);
    }

    [Fact]
    public void Rerolls_draw_every_distinct_item_in_changing_orders_and_a_heavier_entry_more_often()
    {
        var common = ChoiceRound.Item("Common");
        var others = Enumerable.Range(0, 5).Select(i => ChoiceRound.Item("Other" + i)).ToList();
        // Common fills 6 of 11 entries and the others one each, so a draw weighted by entries
        // offers it more often, though at most once per offer.
        using var choice = ChoiceRound.Start([common, common, common, common, common, common, .. others]);
        choice.Budget(freeRerolls: 1000);
        choice.Open();

        var orders = new HashSet<string>();
        var offered = new Dictionary<CellItemConfig, int>();
        for (var i = 0; i < 60; i++)
        {
            choice.Click(choice.RerollButton);
            choice.Round.StepSeconds(0.3);
            Assert.Equal(3, choice.Screen.Offer.Distinct().Count());
            orders.Add(string.Join(",", choice.Screen.Offer.Select(o => o.displayName)));
            foreach (var item in choice.Screen.Offer)
            {
                offered[item] = offered.GetValueOrDefault(item) + 1;
            }
        }

        // Six items give 6 * 5 * 4 = 120 ordered offers, so more than 10 in 60 rerolls is a loose
        // bound that a random draw meets easily.
        Assert.True(orders.Count > 10);
        Assert.All(others, o => Assert.True(offered.GetValueOrDefault(o) > 0));
        Assert.True(offered[common] > others.Max(o => offered[o]));
    }

    /// <summary>
    /// Halves round to the even number: 3 + 0.5 = 3.5 becomes 4, while 2 + 0.5 = 2.5 becomes 2. The
    /// card shows the unrounded sum.
    /// </summary>
    [Theory]
    [InlineData(3, 0.5f, "3.5", 4)]
    [InlineData(2, 0.5f, "2.5", 2)]
    [InlineData(7, 0f, "7", 7)]
    public void Choosing_a_card_adds_its_item_with_rounded_base_points_hides_the_screen_and_moves_the_clock_on(int points, float boost, string cardText, int basePoints)
    {
        var pick = ChoiceRound.Item("Pick", points);
        using var choice = ChoiceRound.Start([pick, ChoiceRound.Item("B"), ChoiceRound.Item("C")], boost);
        choice.Open();
        var card = choice.Cards.Single(c => c.itemConfig == pick);
        Assert.Equal(cardText, card.points!.Text);

        choice.Click(card);

        var added = Assert.Single(choice.World.GetGroup(GameMatcher.DrawItem).GetEntities(), e => e.drawItem.itemConfig == pick);
        Assert.Null(added.drawItem.cellOccupied);
        Assert.Equal(basePoints, added.basePoints.value);
        Assert.Equal(1, choice.Advances);
        Assert.Equal(GameSubState.None, choice.SubState);
        // Clicks are shut off at once, while the fade to alpha 0 is given a further 0.6 s.
        Assert.False(choice.Screen.CanvasGroup.Interactable);
        choice.Round.StepSeconds(0.6);
        Assert.Equal(0f, choice.Screen.CanvasGroup.Alpha);
    }

    [Fact]
    public void Choosing_a_unique_item_takes_every_copy_of_it_out_of_the_pool()
    {
        var relic = ChoiceRound.Item("Relic", unique: true);
        var pool = new List<CellItemConfig> { relic, ChoiceRound.Item("B"), relic, ChoiceRound.Item("C"), relic, ChoiceRound.Item("D") };
        using var choice = ChoiceRound.Start(pool);
        choice.Budget(freeRerolls: 100);
        choice.Open();
        // Four distinct items share three cards, so the relic can be missing from an offer;
        // rerolling until it shows frees the test from the luck of the first draw, with 100 free
        // rerolls as its budget.
        while (!choice.Screen.Offer.Contains(relic))
        {
            choice.Click(choice.RerollButton);
            choice.Round.StepSeconds(0.3);
        }

        choice.Click(choice.Cards.Single(c => c.itemConfig == relic));

        // The removal works on the very list given to the round, so pool can be inspected
        // directly: six entries less three relics leave B, C and D.
        Assert.Same(pool, choice.World.progressionItems.values);
        Assert.DoesNotContain(relic, pool);
        Assert.Equal(3, pool.Count);
    }

    [Fact]
    public void Skipping_adds_nothing_counts_the_skips_and_moves_the_clock_on()
    {
        using var choice = ChoiceRound.Start([ChoiceRound.Item("A"), ChoiceRound.Item("B"), ChoiceRound.Item("C")]);
        var items = choice.World.GetGroup(GameMatcher.DrawItem).Count;

        // Going through offer and skip twice shows that the count adds up and that each skip sends
        // one clock request.
        for (var skip = 1; skip <= 2; skip++)
        {
            choice.Open();
            choice.Click(choice.Round.Game.ButtonNamed("SkipButton"));

            Assert.Equal(skip, choice.World.itemSkipCount.value);
            Assert.Equal(skip, choice.Advances);
            Assert.Equal(GameSubState.None, choice.SubState);
        }

        Assert.Equal(items, choice.World.GetGroup(GameMatcher.DrawItem).Count);
    }

    /// <summary>
    /// At a price of 10, one free reroll and 5 coins leaves 5, too few for the next, so the button
    /// is disabled; no free reroll and 25 coins leaves 15 and 10 of expenses; two free rerolls
    /// leave one, so the price still reads Free.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0, 5, 0, "10", false)]
    [InlineData(1, 25, 0, 25, 0, "10", true)]
    [InlineData(0, 25, 0, 15, 10, "10", true)]
    [InlineData(2, 0, 1, 0, 0, "Free", true)]
    public void A_reroll_uses_a_free_reroll_before_coins_and_only_coins_count_as_expenses(int free, int coins, int freeAfter, int coinsAfter, int expensesAfter, string priceAfter, bool interactableAfter)
    {
        using var choice = ChoiceRound.Start([ChoiceRound.Item("A"), ChoiceRound.Item("B"), ChoiceRound.Item("C"), ChoiceRound.Item("D")]);
        // The cases above are worked out for this price, so a changed configuration fails here
        // first.
        Assert.Equal(10, choice.Round.PlayerConfig.rerollPrice);
        choice.Budget(free, coins);
        choice.Open();
        var reroll = choice.Reroll;
        Assert.Equal(free > 0 ? "Free" : "10", reroll.priceText!.Text);
        Assert.Equal(free <= 0, reroll.coinIcon!.ActiveSelf);
        var requests = 0;
        // Subscribed after Open, so only the request made by the reroll is counted.
        choice.World.GetGroup(GameMatcher.OpenItemShopRequest).OnEntityAdded += (_, _, _, _) => requests++;

        choice.Click(choice.RerollButton);

        Assert.Equal(freeAfter, choice.World.freeRerollsRemaining.value);
        Assert.Equal(coinsAfter, choice.RoundCoins);
        Assert.Equal(expensesAfter, choice.CoinExpenses);
        Assert.Equal(1, choice.World.rerollCount.value);
        Assert.Equal(1, requests);
        Assert.Equal(priceAfter, reroll.priceText.Text);
        Assert.Equal(priceAfter != "Free", reroll.coinIcon.ActiveSelf);
        Assert.Equal(interactableAfter, choice.RerollButton.Interactable);
        choice.Round.StepSeconds(0.5);
        Assert.Equal(GameSubState.ItemPick, choice.SubState);
    }

    [Fact]
    public void A_reroll_without_coins_or_free_rerolls_changes_nothing()
    {
        using var choice = ChoiceRound.Start([ChoiceRound.Item("A"), ChoiceRound.Item("B"), ChoiceRound.Item("C")]);
        choice.Budget(freeRerolls: 0, coins: 9);
        choice.Open();
        var offer = choice.Screen.Offer.ToList();
        Assert.False(choice.RerollButton.Interactable);

        choice.Click(choice.RerollButton);
        // The component is called directly as well, so the refusal must hold without the disabled
        // button in front of it; 9 coins are one short of the price.
        choice.Reroll.Click();
        choice.Round.StepSeconds(0.5);

        Assert.Equal(9, choice.RoundCoins);
        Assert.Equal(0, choice.CoinExpenses);
        Assert.False(choice.World.hasRerollCount);
        Assert.Equal(offer, choice.Screen.Offer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pool_of_fewer_than_three_items_logs_the_error_and_offers_only_what_it_has(int distinct)
    {
        var items = Enumerable.Range(0, 3).Select(i => ChoiceRound.Item("Item" + i)).ToList();
        using var choice = ChoiceRound.Start([.. items]);
        choice.Budget(freeRerolls: 1);
        choice.Open();
        // This is the live list, refilled in place after a full offer has been shown. Two copies
        // of each item make 4 entries for 2 distinct ones, so the error must depend on distinct
        // items, not entries.
        var pool = choice.World.progressionItems.values;
        pool.Clear();
        for (var i = 0; i < distinct; i++)
        {
            pool.Add(items[i]);
            pool.Add(items[i]);
        }

        using var log = Log.Capture();
        choice.Click(choice.RerollButton);
        choice.Round.StepSeconds(0.5);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == ItemChoiceScreenView.NotEnoughItemsError);
        Assert.Equal(items.Take(distinct).ToHashSet(), choice.Screen.Offer.ToHashSet());
        var shown = choice.Cards.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(distinct, shown.Count);
        Assert.All(shown, c => Assert.Contains(c.itemConfig!, pool));
        // Cards left without an item are switched off and must also drop the item of the earlier
        // full offer.
        Assert.All(choice.Cards.Where(c => !c.SceneObject.ActiveSelf), c => Assert.Null(c.itemConfig));
        Assert.Equal(GameSubState.ItemPick, choice.SubState);
    }

    [Fact]
    public void A_choice_right_after_a_reroll_cancels_the_pending_show_so_the_screen_stays_hidden()
    {
        var a = ChoiceRound.Item("A");
        using var choice = ChoiceRound.Start([a, ChoiceRound.Item("B"), ChoiceRound.Item("C")]);
        choice.Budget(freeRerolls: 1);
        choice.Open();

        // The reroll leaves a delayed show pending and the card is clicked just one step later;
        // the 1 s wait is long enough for that show to have appeared, had it survived.
        choice.Click(choice.RerollButton);
        choice.Click(choice.Cards[0]);
        choice.Round.StepSeconds(1);

        Assert.Equal(GameSubState.None, choice.SubState);
        Assert.Equal(0f, choice.Screen.CanvasGroup.Alpha);
        Assert.False(choice.Screen.CanvasGroup.Interactable);
        Assert.False(choice.Screen.CanvasGroup.BlocksRaycasts);
        // Only the choice moves the clock; the reroll sends no such request.
        Assert.Equal(1, choice.Advances);
    }

    [Fact]
    public void Each_entry_into_gameplay_hides_the_screen_and_listens_to_the_new_round()
    {
        using var choice = ChoiceRound.Start([ChoiceRound.Item("A"), ChoiceRound.Item("B"), ChoiceRound.Item("C")]);
        choice.Open();
        Assert.Equal(1f, choice.Screen.CanvasGroup.Alpha);

        // Entering Gameplay while the offer is open must clear it within two steps, with no choice
        // or skip made.
        choice.Round.Game.GameStateService.SetState(GameState.Gameplay);
        choice.Round.Step(2);

        Assert.Equal(0f, choice.Screen.CanvasGroup.Alpha);
        Assert.False(choice.Screen.CanvasGroup.BlocksRaycasts);
    }

    [Fact]
    public void After_a_real_spin_the_screen_offers_items_of_the_level_and_a_chosen_card_joins_the_next_spins()
    {
        using var game = BootedGame.InMainMenu();
        game.ClickPlay();
        var world = game.Contexts.game;
        game.Host.StepUntil(() => world.hasCombatClock && world.combatClock.current == CombatClockState.PlayerSpin, 600);
        var screen = game.Host.FindComponent<ItemChoiceScreenView>();
        var pool = game.Contexts.meta.currentLevel.levelConfig.progressionItems;
        // Counted before the spin, so the chosen card must account for the one extra item at the
        // next spin.
        var items = world.GetGroup(GameMatcher.DrawItem).Count;

        game.Host.Click(game.ButtonNamed("SpinButton"));
        game.Host.StepUntil(() => game.GameStateService.CurrentSubState == GameSubState.ItemPick, 60 * 60);
        game.Host.StepSeconds(0.3);

        Assert.Equal(3, screen.Offer.Distinct().Count());
        Assert.All(screen.Offer, item => Assert.Contains(item, pool));
        Assert.All(screen.itemButtons, card => Assert.NotNull(card.image!.Sprite));
        var chosen = screen.itemButtons[1].itemConfig;
        game.Host.Click(screen.itemButtons[1]);
        game.Host.StepUntil(() => world.combatClock.current == CombatClockState.PlayerSpin, 600);

        Assert.Equal(items + 1, world.GetGroup(GameMatcher.DrawItem).Count);
        Assert.Contains(world.GetGroup(GameMatcher.DrawItem).GetEntities(), e => e.drawItem.itemConfig == chosen);
        Assert.Equal(GameSubState.None, game.GameStateService.CurrentSubState);
    }
}
