/*
 * Checks how a spin fills the 3x3 board: scripted placements go in first, then owned items are
 * drawn at random into the cells. Tests set the level's items and scripts before Play, because the
 * round takes its item pool from the level on entry. SpinUntilFilled then plays one spin and
 * returns the ranges drawn during the fill, which reveal how many items were left at each cell.
 * FinishSpin must run before another spin on the same round.
 */
using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Spin;

[Collection(BootedGameCollection.Name)]
public sealed class SpinFillTests
{
    [Fact]
    public void First_spin_of_the_first_level_lays_out_its_scripted_result_and_counts_spin_one()
    {
        using var round = new SpinRound();
        var script = round.Level.spinResults.Single(r => r.spinNumber == 1);
        round.Play();

        round.SpinUntilFilled();

        Assert.Equal(1, round.Context.spinCount.value);
        foreach (var location in script.itemsWithPositions)
        {
            var cell = round.CellAt(location.position.X, location.position.Y);
            Assert.Same(location.itemConfig, cell.cellItem.cellItemConfig);
            Assert.Same(cell, cell.cellItem.itemDataE.drawItem.cellOccupied);
        }

        // No other cell may be filled, so the count matches the script's.
        Assert.Equal(script.itemsWithPositions.Count, round.Cells.Count(c => c.hasCellItem));
    }

    /// <summary>
    /// Each draw ranges over the items still unplaced, so its upper bound falls by one per filled
    /// cell. With 3 items the bounds are 3, 2, 1, and then a single 0 at the fourth cell ends the
    /// fill. With 12 items the nine cells run out first, ending at 4 and leaving 12 - 9 = 3 items
    /// without a cell.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(3, new[] { 3, 2, 1, 0 })]
    [InlineData(9, new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1 })]
    [InlineData(12, new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4 })]
    public void Fill_draws_an_item_from_the_game_random_source_at_every_cell_it_reaches(int owned, int[] drawnRanges)
    {
        using var round = new SpinRound();
        round.OwnItems(owned);
        round.Play();

        var draws = round.SpinUntilFilled();

        Assert.Equal(drawnRanges.Select(n => (0, n)), draws);
        var filled = round.Cells.Where(c => c.hasCellItem).ToList();
        Assert.Equal(Math.Min(owned, 9), filled.Count);
        // No item entity may sit in two cells, and the next check makes sure the link from item
        // back to cell agrees.
        Assert.Equal(filled.Count, filled.Select(c => c.cellItem.itemDataE).Distinct().Count());
        Assert.All(filled, c => Assert.Same(c, c.cellItem.itemDataE.drawItem.cellOccupied));
        Assert.Equal(Math.Max(0, owned - 9), round.Items.Count(i => i.drawItem.cellOccupied is null));
    }

    [Fact]
    public void A_scripted_item_keeps_its_cell_and_the_cell_still_costs_a_draw_when_reached()
    {
        using var round = new SpinRound();
        round.OwnItems(9);
        var sword = round.Item("Sword");
        // Must follow OwnItems, which empties the level's scripts.
        round.Level.spinResults = [Script(1, (sword, 1, 1))];
        round.Play();

        var draws = round.SpinUntilFilled();

        Assert.Same(sword, round.CellAt(1, 1).cellItem.cellItemConfig);
        Assert.Equal(9, round.Cells.Count(c => c.hasCellItem));

        // Eight items remain for eight free cells; the scripted cell is reached too and draws again.
        Assert.Equal(9, draws.Count);
        // Nine draws over eight different bounds means that one bound repeats: the draw at the
        // scripted cell uses up no item. Were that cell reached fourth, the bounds would run 8, 7,
        // 6, 5, 5, 4, 3, 2, 1.
        Assert.Equal(Enumerable.Range(1, 8).Reverse(), draws.Select(d => d.Max).Distinct());
        Assert.Equal(draws.Select(d => d.Max).OrderDescending(), draws.Select(d => d.Max));
    }

    [Fact]
    public void A_scripted_result_applies_to_its_spin_number_only_and_spin_zero_never_applies()
    {
        using var round = new SpinRound();
        round.OwnItems(2);
        var first = round.Level.availableItems[0];
        var second = round.Level.availableItems[1];
        round.Level.spinResults = [Script(0, (first, 0, 0), (second, 2, 2)), Script(2, (first, 2, 0), (second, 0, 2))];
        round.Play();

        round.SpinUntilFilled();
        // Recorded before the second spin lays the board out again, and asserted at the end.
        var afterFirst = (round.CellAt(0, 0).hasCellItem && round.CellAt(2, 2).hasCellItem) && ReferenceEquals(round.CellAt(0, 0).cellItem.cellItemConfig, first) && ReferenceEquals(round.CellAt(2, 2).cellItem.cellItemConfig, second);
        round.FinishSpin();
        round.SpinUntilFilled();

        Assert.Equal(2, round.Context.spinCount.value);
        Assert.Same(first, round.CellAt(2, 0).cellItem.cellItemConfig);
        Assert.Same(second, round.CellAt(0, 2).cellItem.cellItemConfig);
        // Both owned items are placed by the script, so nothing is left for the random fill.
        Assert.Equal(2, round.Cells.Count(c => c.hasCellItem));

        // The seeded shuffle does not happen to lay out spin 0's script on the first spin.
        Assert.False(afterFirst);
    }

    [Fact]
    public void A_scripted_placement_without_its_cell_or_its_item_is_skipped_with_a_warning_and_the_rest_is_placed()
    {
        using var round = new SpinRound();
        round.OwnItems(2);
        var first = round.Level.availableItems[0];
        // A kind the level knows but the player does not own, so the script finds no item for it.
        var missing = round.Level.progressionItems.First(i => !round.Level.availableItems.Contains(i));
        // The first placement lies outside the 3x3 board and the second lacks its item, giving two
        // warnings. The third is valid, and since the skipped one at (7, 7) has not used up the
        // item, it can still be placed.
        round.Level.spinResults = [Script(1, (first, 7, 7), (missing, 1, 1), (first, 0, 1))];
        round.Play();
        using var log = Log.Capture();

        round.SpinUntilFilled();

        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("is skipped", StringComparison.Ordinal)));
        Assert.Same(first, round.CellAt(0, 1).cellItem.cellItemConfig);
        // One cell comes from the script and the other from the random fill, which places the
        // remaining owned item.
        Assert.Equal(2, round.Cells.Count(c => c.hasCellItem));
    }

    [Fact]
    public void The_fill_empties_the_board_first_and_completes_and_kills_the_tweens_of_each_cell_it_fills()
    {
        using var round = new SpinRound();
        round.OwnItems(9);
        round.Play();
        round.SpinUntilFilled();
        round.FinishSpin();
        var cell = round.CellAt(1, 2);
        var transform = cell.transform.instance;
        var scale = transform.LocalScale;
        // A 60 second tween has barely moved after one frame. Finding the full double scale after
        // the fill thus proves that the tween was completed and not merely stopped.
        transform.TweenScale(scale * 2f, 60f);
        round.Host.StepFrames(1);

        round.SpinUntilFilled();

        Assert.Equal(scale * 2f, transform.LocalScale);
        Assert.Equal(0, round.Host.Runtime.Tweens.WithTarget(transform).Count);
        Assert.Equal(9, round.Cells.Count(c => c.hasCellItem));
        // Nine different items in nine cells again, so nothing from the earlier spin was left in
        // place or used twice.
        Assert.Equal(9, round.Cells.Select(c => c.cellItem.itemDataE).Distinct().Count());
    }

    [Fact]
    public void The_spin_ends_with_the_skill_check_its_spinning_time_and_a_second_after_the_tap()
    {
        using var round = new SpinRound();
        round.Play();
        round.ToPlayerSpin();
        round.ClickSpin();
        var spinning = round.PlayerConfig.spinningTime + 1f;

        // Checks 0.1 seconds before the expected end, then steps 0.15 to land just past it, which
        // pins the end to a narrow window.
        round.Host.StepSeconds(spinning - 0.1);
        Assert.True(round.Context.isSpinning);
        Assert.False(round.Context.hasSkillsCheck);
        round.Host.StepSeconds(0.15);

        // The skill check began: its queue was built (and, with no skill on the board, is already done).
        Assert.False(round.Context.isSpinning);
        Assert.True(round.Context.hasSkillsCheck);
    }

    private static SpinResultConfig Script(int spinNumber, params (CellItemConfig Item, int X, int Y)[] placements) => new()
    {
        spinNumber = spinNumber,
        itemsWithPositions = placements.Select(p => new ItemLocation { itemConfig = p.Item, position = new Vector2Int(p.X, p.Y) }).ToList(),
    };
}
