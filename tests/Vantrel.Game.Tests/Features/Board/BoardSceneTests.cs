/*
 * Boots the game through SpinRound and checks how the board's cells appear in the running level:
 * where they stand, which picture they show, and when the bonus and summed points become visible.
 * Each test owns its round, starts it with Play, changes an entity component or a request flag,
 * and then steps the host so that the cell views can react. The assertions read the views only
 * after those steps, since sprites, texts and alphas follow the entities.
 */
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Spin;

namespace Vantrel.Game.Tests.Board;

[Collection(BootedGameCollection.Name)]
public sealed class BoardSceneTests
{
    [Fact]
    public void The_level_holds_a_three_by_three_board_of_cells_in_the_board_area_of_the_layout()
    {
        using var round = new SpinRound();
        round.Play();

        var cells = round.Cells;
        Assert.Equal(9, cells.Count);
        var positions = cells.Select(c => c.boardPosition.value).ToHashSet();
        Assert.Equal(9, positions.Count);
        // Nine distinct positions that all lie in 0 to 2 on both axes leave no gap, because 3 x 3
        // is exactly nine.
        Assert.All(positions, p => Assert.True(p.X is >= 0 and < 3 && p.Y is >= 0 and < 3));
        Assert.All(cells, c => Assert.True(c.hasBonusPoints && !c.hasCellItem));
        var area = WorldLayout.BoardArea;
        foreach (var cell in cells)
        {
            var at = cell.transform.instance.Position;
            Assert.True(area.Contains(new System.Numerics.Vector2(at.X, at.Y)), $"{cell.boardPosition.value} at {at}");
        }

        // Column x grows to the right, row y upwards, a cell pitch apart.
        var origin = round.CellAt(0, 0).transform.instance.Position;
        var right = round.CellAt(1, 0).transform.instance.Position;
        var up = round.CellAt(0, 1).transform.instance.Position;
        Assert.Equal(WorldLayout.BoardCellPitch, right.X - origin.X, 3);
        Assert.Equal(WorldLayout.BoardCellPitch, up.Y - origin.Y, 3);
    }

    [Fact]
    public void A_filled_cell_shows_its_items_picture_and_an_emptied_one_the_empty_look()
    {
        using var round = new SpinRound();
        // Nine items for nine cells let the spin fill the whole board; the loop below reads
        // cellItem from every view and needs that.
        round.OwnItems(9);
        round.Play();
        var views = round.Host.FindComponents<CellViewBehaviour>();
        Assert.All(views, v => Assert.Same(v.emptySprite, v.icon!.Sprite));

        round.SpinUntilFilled();

        var sprites = round.Host.Runtime.Sprites;
        foreach (var view in views)
        {
            Assert.Same(sprites.Get(view.Entity!.cellItem.cellItemConfig.sprite), view.icon!.Sprite);
        }

        var cell = views[0].Entity!;
        cell.RemoveCellItem();
        // The view is checked a frame after the removal, which gives it the chance to swap the
        // picture back.
        round.Host.StepFrames(1);
        Assert.Same(views[0].emptySprite, views[0].icon!.Sprite);
    }

    [Fact]
    public void A_bonus_animates_only_when_allowed_and_shows_a_multiplier_with_an_x()
    {
        using var round = new SpinRound();
        round.Play();
        var view = round.Host.FindComponents<CellViewBehaviour>()[0];
        var cell = view.Entity!;

        cell.ReplaceBonusPoints(5, false, 5, false);
        round.Host.StepFrames(2);
        Assert.Equal(0f, view.boostPoints!.Alpha);
        Assert.False(view.boostedGroup[0].ActiveSelf);

        // The label must read 12, the third argument, and not 17, the first; the X goes with the
        // multiplier.
        cell.ReplaceBonusPoints(17, true, 12, true);
        round.Host.StepSeconds(round.PlayerConfig.timeForBonusPoints * 0.6);
        Assert.Equal("X12", view.boostPoints.Text);
        Assert.True(view.boostPoints.Alpha > 0.9f);
        Assert.True(view.boostedGroup[0].ActiveSelf);
        Assert.True(view.boostPoints.Transform.Position.Y > view.Transform.Position.Y);

        // Together with the 0.6 above, 2.1 times timeForBonusPoints has now passed, so the label
        // must have faded.
        round.Host.StepSeconds(round.PlayerConfig.timeForBonusPoints * 1.5);
        Assert.Equal(0f, view.boostPoints.Alpha, 3);
    }

    [Fact]
    public void The_summed_points_show_on_request_only_over_a_cell_that_holds_an_item()
    {
        using var round = new SpinRound();
        // A single owned item fills one cell and leaves eight empty, which both the Single and the
        // First lookup below depend on.
        round.OwnItems(1);
        round.Play();
        round.SpinUntilFilled();

        // The spin's own end is called off: its points collection would show the sums once more.
        round.Game.CoreContainer.Resolve<Vantrel.Common.RoundTimeline>().KillRound();
        var views = round.Host.FindComponents<CellViewBehaviour>();
        var filled = views.Single(v => v.Entity!.hasCellItem);
        var empty = views.First(v => !v.Entity!.hasCellItem);
        filled.Entity!.ReplaceBonusPoints(6, false, 6, false);

        round.Context.isShowPointsRequest = true;
        round.Host.StepSeconds(0.35);

        // The sum adds the item's base points to the 6 bonus points set above, so a base of 4
        // would read 10.
        var expected = filled.Entity.cellItem.itemDataE.basePoints.value + 6;
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), filled.sumPoints!.Text);
        Assert.True(filled.sumPoints.Alpha > 0.9f);
        Assert.Equal(string.Empty, empty.sumPoints!.Text);
        Assert.Equal(0f, empty.sumPoints.Alpha);
        round.Host.StepSeconds(round.PlayerConfig.timeForSumPoints + 0.3);
        Assert.Equal(0f, filled.sumPoints.Alpha, 3);
    }
}
