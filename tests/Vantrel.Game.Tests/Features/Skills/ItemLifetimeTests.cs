/*
 * Follows items with a limited life, given either by an AutoDestroy skill or by a toBeTerminated
 * component set directly, on a fresh TestBoard per test. PlaySpin puts the clock in the player's
 * spin, stops the reels and runs frames until the clock has moved on, which is when a lifetime has
 * counted down by one. The tests then read the time left, the cells and the destroy listeners.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skills;

[Collection(BootedGameCollection.Name)]
public sealed class ItemLifetimeTests : IDisposable
{
    private readonly TestBoard _board = new();

    private GameContext Game => _board.Contexts.game;

    [Fact]
    public void A_lifetime_of_1_ends_after_its_spins_points_are_summed_and_shows_the_destroy_effect()
    {
        var destroyed = 0;
        _board[1, 1].AddCellItemDestroyedListener(new DestroyedLog(() => destroyed++));
        var coin = _board.Place(1, 1, TestBoard.ItemKind("Coin", 4, Skills.Make(SkillType.AutoDestroy, lifeExpectancy: 1)));

        PlaySpin();

        // The coin's 4 points are in the total although the coin is gone, so it was scored before
        // it was destroyed.
        Assert.Equal(4, Game.totalRoundPoints.value);
        Assert.False(coin.isEnabled);
        Assert.False(_board[1, 1].hasCellItem);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void Each_item_keeps_its_own_lifetime_and_a_later_trigger_does_not_restart_it()
    {
        var first = _board.Place(0, 0, TestBoard.ItemKind("Coin", 1, Skills.Make(SkillType.AutoDestroy, lifeExpectancy: 3)));
        var second = _board.Place(2, 2, TestBoard.ItemKind("Potion", 1, Skills.Make(SkillType.AutoDestroy, lifeExpectancy: 5)));

        PlaySpin();
        Assert.Equal((2, 4), (first.toBeTerminated.timeLeft, second.toBeTerminated.timeLeft));

        // The skills fire again in this spin. Counting down from 3 and 5 gives (2, 4) and then (1,
        // 3); a restarted lifetime would read (2, 4) a second time.
        PlaySpin();
        Assert.Equal((1, 3), (first.toBeTerminated.timeLeft, second.toBeTerminated.timeLeft));
    }

    [Fact]
    public void A_lifetime_that_ends_off_the_board_destroys_the_item_and_touches_no_cell()
    {
        var item = _board.Place(1, 1, TestBoard.ItemKind("Coin", 1));
        // The link is cut on both sides, cell to item and item to cell, so the item lives on
        // without a place before its last spin begins.
        _board[1, 1].RemoveCellItem();
        item.drawItem.cellOccupied = null;
        item.AddToBeTerminated(1);
        var flagged = 0;
        // A listener on each cell makes the count show a destroy effect wherever it might appear,
        // not just at the item's old place.
        foreach (var cell in Game.GetGroup(GameMatcher.Cell).GetEntities())
        {
            cell.AddCellItemDestroyedListener(new DestroyedLog(() => flagged++));
        }

        PlaySpin();

        Assert.False(item.isEnabled);
        Assert.Equal(0, flagged);
    }

    [Fact]
    public void Lifetimes_count_only_on_the_clock_request_made_in_the_players_spin()
    {
        var item = _board.Place(1, 1, TestBoard.ItemKind("Coin", 1));
        item.AddToBeTerminated(2);
        // The clock is moved out of the player's spin before the request is made, so progressing
        // it must leave the lifetime at 2.
        _board.SetClock(CombatClockState.EnemyMove);
        _board.Game.Host.StepFrames(1);

        CombatClockComponent.ProgressClock(_board.Contexts);
        _board.Game.Host.StepFrames(2);

        Assert.Equal(2, item.toBeTerminated.timeLeft);
    }

    public void Dispose() => _board.Dispose();

    /// <summary>One spin's skill queue and points collection in the player's spin, up to the clock's move.</summary>
    private void PlaySpin()
    {
        _board.SetClock(CombatClockState.PlayerSpin);
        _board.Game.Host.StepFrames(1);
        _board.StopReels();
        // The frame limit keeps a stalled queue from running the test forever. The two frames
        // after it let the work that follows the clock's move finish before the test asserts.
        _board.Game.Host.StepUntil(() => Game.combatClock.current != CombatClockState.PlayerSpin, maxFrames: 1200);
        _board.Game.Host.StepFrames(2);
    }

    private sealed class DestroyedLog(Action onDestroyed) : ICellItemDestroyedListener
    {
        public void OnCellItemDestroyed(GameEntity entity) => onDestroyed();
    }
}
