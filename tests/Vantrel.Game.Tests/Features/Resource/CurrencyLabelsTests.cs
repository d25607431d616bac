/*
 * Checks the views that show currencies: the menu's coin counter, the top bar's round counters,
 * the end screen's coin labels and the key slots, along with the console commands that change
 * stored balances. Tests change amounts through ResourceService, the console or collected pickups,
 * step the host so that the views catch up, and then read label texts or active slots. Stored
 * balances and round amounts are separate sources, and several tests give them different values to
 * show which one a view reads.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Currencies;

[Collection(BootedGameCollection.Name)]
public sealed class CurrencyLabelsTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private DeveloperConsole Console => _game.Host.Runtime.Application.Console;

    [Fact]
    public void The_menus_coin_counter_shows_the_stored_balance_from_start_up_and_counts_up_to_each_new_one()
    {
        // Uses its own game because the balance must be in the preferences before start-up; the
        // shared field's game has already reached the main menu.
        using var game = new BootedGame(preferences => preferences.SetInt(SaveKeys.ResourceKey(ResourceType.Coin), 120));
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        var counter = LabelOf<ResourceLabel>(game);
        Assert.Equal("120", counter.Text);

        Assert.True(game.Host.Await(() => game.Host.Runtime.Application.Console.ExecuteAsync("AddCoins 30")));
        game.Host.StepSeconds(0.1);
        var midway = int.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture);
        game.Host.StepSeconds(1);

        // The range leaves out both 120 and 150, so a counter that jumps straight to the new
        // balance fails, as does one that has not moved after 0.1 seconds.
        Assert.InRange(midway, 121, 149);
        Assert.Equal("150", counter.Text);
    }

    [Fact]
    public void Each_change_of_the_stored_balances_writes_the_coin_balance_to_the_debug_log()
    {
        using var log = Log.Capture();
        _game.Resources().Add(ResourceType.Gem, 4);
        _game.Resources().Add(ResourceType.Coin, 9);
        _game.Host.StepFrames(1);

        // Two changes fall before a single frame, and one entry is expected. It carries the coin
        // balance 9, not the 4 gems.
        var entry = Assert.Single(log.Entries, e => e.Message.StartsWith("values", StringComparison.Ordinal));
        Assert.Equal((LogLevel.Debug, "values : 9"), (entry.Level, entry.Message));
    }

    /// <summary>
    /// The balances start at 0, so the amount in the command is also the expected balance; the
    /// negative case ends below zero.
    /// </summary>
    [Theory]
    [InlineData("AddCoins 25", ResourceType.Coin, 25)]
    [InlineData("AddGems -3", ResourceType.Gem, -3)]
    [InlineData("AddKeys 2", ResourceType.Key, 2)]
    public void The_console_commands_add_to_a_stored_balance(string command, ResourceType type, int expected)
    {
        Assert.True(_game.Host.Await(() => Console.ExecuteAsync(command)));

        Assert.Equal(expected, _game.Resources().GetAmount(type));
    }

    [Fact]
    public void The_top_bars_counters_show_the_rounds_coins_and_gems_and_a_new_round_starts_them_at_0()
    {
        // 500 stored coins would show up in the counter if it read the stored balance instead of
        // the round's.
        _game.Resources().Add(ResourceType.Coin, 500);
        _game.ClickPlay();
        var coins = _game.Host.FindComponents<RoundResourceLabel>().Single(l => l.resourceType == ResourceType.Coin).GetComponent<Label>()!;
        var gems = _game.Host.FindComponents<RoundResourceLabel>().Single(l => l.resourceType == ResourceType.Gem).GetComponent<Label>()!;

        _game.Collect(ResourceType.Coin, 7);
        _game.Collect(ResourceType.Gem, 2);
        _game.Host.StepSeconds(1);
        Assert.Equal(("7", "2"), (coins.Text, gems.Text));

        _game.EndRound(GameResult.Failure);
        // Enters Gameplay directly from GameOver, without Continue, so the zeros come from the new
        // round and not from banking.
        _game.GameStateService.SetState(GameState.Gameplay);
        _game.StepPhysics();
        _game.Host.StepFrames(1);
        Assert.Equal(("0", "0"), (coins.Text, gems.Text));
    }

    [Fact]
    public void Flying_coins_land_on_the_top_bars_coin_counter()
    {
        var target = _game.Contexts.meta.GetGroup(MetaMatcher.CoinsLabel).GetSingleEntity()!.coinsLabel.value;
        var counter = _game.Host.FindComponents<RoundResourceLabel>().Single(l => l.resourceType == ResourceType.Coin);

        // The target for flying coins is the parent transform of the round's coin counter, not the
        // counter's own transform.
        Assert.Same(counter.Transform.Parent, target);
    }

    [Theory]
    [InlineData(GameResult.Success, "55", "18")]
    [InlineData(GameResult.Failure, "55", "18")]
    public void The_end_screen_shows_the_rounds_coins_and_each_panel_the_reward_of_its_own_result(GameResult result, string successReward, string failureReward)
    {
        _game.SetCoinFactors(success: 1.5f, failure: 0.5f);
        _game.ClickPlay();
        _game.Collect(ResourceType.Coin, 37);
        _game.EndRound(result);

        // Reads 37, the collected coins before a factor is applied.
        Assert.All(_game.Host.FindComponents<RoundCoinsLabel>(), l => Assert.Equal("37", l.GetComponent<Label>()!.Text));
        var rewards = _game.Host.FindComponents<RewardCoinsLabel>().ToDictionary(l => l.gameResult, l => l.GetComponent<Label>()!.Text);
        // Both panels are checked whatever the result was: 37 * 1.5 = 55.5 shows as 55 and 37 *
        // 0.5 = 18.5 as 18.
        Assert.Equal(successReward, rewards[GameResult.Success]);
        Assert.Equal(failureReward, rewards[GameResult.Failure]);
    }

    [Fact]
    public void Key_slots_light_the_stored_keys_and_with_the_rounds_keys_added()
    {
        Assert.True(_game.Host.Await(() => Console.ExecuteAsync("AddKeys 2")));
        var stored = KeySlots<KeyIndicator>(4, (view, on, off) => (view.keysOn, view.keysOff) = (on, off));
        var round = KeySlots<KeyRoundIndicator>(4, (view, on, off) => (view.keysOn, view.keysOff) = (on, off));
        _game.Host.StepFrames(1);
        Assert.Equal([true, true, false, false], stored.On.Select(o => o.ActiveSelf));

        _game.ClickPlay();
        _game.Collect(ResourceType.Key, 1);
        _game.Host.StepFrames(1);

        Assert.Equal([true, true, false, false], stored.On.Select(o => o.ActiveSelf));
        Assert.Equal([false, false, true, true], stored.Off.Select(o => o.ActiveSelf));
        // Two stored keys plus one from the round light three slots, while the stored view stays
        // at two because the round has not been banked.
        Assert.Equal([true, true, true, false], round.On.Select(o => o.ActiveSelf));
        Assert.Equal([false, false, false, true], round.Off.Select(o => o.ActiveSelf));
    }

    public void Dispose() => _game.Dispose();

    private static Label LabelOf<T>(BootedGame game)
        where T : SceneComponent => game.Host.FindComponent<T>().GetComponent<Label>()!;

    /// <summary>
    /// Builds a key view with count on and off slots, since both indicator types need the same
    /// set-up but share no base type here; assign fills the lists of the concrete type. The lists
    /// are set before the root joins the core scene, so the view already has them when it starts
    /// there.
    /// </summary>
    private (List<SceneObject> On, List<SceneObject> Off) KeySlots<T>(int count, Action<T, List<SceneObject>, List<SceneObject>> assign)
        where T : SceneComponent, new()
    {
        var root = new SceneObject(typeof(T).Name);
        var on = Enumerable.Range(0, count).Select(i => new SceneObject("On" + i)).ToList();
        var off = Enumerable.Range(0, count).Select(i => new SceneObject("Off" + i)).ToList();
        foreach (var slot in on.Concat(off))
        {
            slot.Transform.SetParent(root.Transform);
        }

        assign(root.AddComponent<T>(), on, off);
        _game.CoreScene.Add(root);
        return (on, off);
    }
}
