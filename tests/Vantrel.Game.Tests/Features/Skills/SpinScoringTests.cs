/*
 * Plays three spins through the SpinButton and compares the running total with what the board held
 * when the points were shown. A listener on the show request stores BoardSum for each spin, and
 * the test steps frames until the clock leaves the player's spin before it compares.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skills;

/// <summary>Spins through the real button on the first level with the seeded random source: whatever lands, the spin scores what the cells showed.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class SpinScoringTests : IDisposable
{
    private readonly TestBoard _board = new();

    private GameContext Game => _board.Contexts.game;

    [Fact]
    public void Each_spin_scores_the_sum_of_the_base_and_bonus_points_the_cells_show()
    {
        var shownSums = new List<int>();
        // The sum is taken inside the listener, at the moment of the request, since the board may
        // change before the spin is over.
        Game.CreateEntity().AddAnyShowPointsRequestListener(new ShowLog(() => shownSums.Add(BoardSum())));

        for (var spin = 1; spin <= 3; spin++)
        {
            // The total may not exist before the first spin, which then counts as 0.
            var before = Game.hasTotalRoundPoints ? Game.totalRoundPoints.value : 0;
            _board.SetClock(CombatClockState.PlayerSpin);
            _board.Game.Host.StepFrames(1);
            _board.Game.Host.Click(_board.Game.Host.FindComponents<Button>().Single(b => b.Name == "SpinButton"));
            _board.Game.Host.StepUntil(() => Game.combatClock.current != CombatClockState.PlayerSpin, maxFrames: 2400);

            // Exactly one show request per spin, so the last sum belongs to this spin.
            Assert.Equal(spin, shownSums.Count);
            Assert.True(shownSums[^1] > 0, "a spin of the first level scores");
            Assert.Equal(before + shownSums[^1], Game.totalRoundPoints.value);
        }

        Assert.Equal(shownSums.Sum(), Game.totalRoundPoints.value);
    }

    public void Dispose() => _board.Dispose();

    private int BoardSum()
    {
        var sum = 0;
        // The group holds only cells with an item, so empty cells are skipped and reading cellItem
        // is valid.
        foreach (var cell in Game.GetGroup(GameMatcher.CellItem).GetEntities())
        {
            sum += cell.cellItem.itemDataE.basePoints.value + cell.bonusPoints.value;
        }

        return sum;
    }

    private sealed class ShowLog(Action onShow) : IAnyShowPointsRequestListener
    {
        public void OnAnyShowPointsRequest(GameEntity entity) => onShow();
    }
}
