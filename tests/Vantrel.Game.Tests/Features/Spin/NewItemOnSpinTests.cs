/*
 * Drives the combat clock straight to the item pick and checks both settings of
 * newItemAfterEachSpin. When on, one shop request appears and the clock waits in the pick. When
 * off, no request is made, the clock goes on to the player's spin and one log entry names the
 * setting.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Spin;

[Collection(BootedGameCollection.Name)]
public sealed class NewItemOnSpinTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reaching_the_item_pick_offers_an_item_or_without_offers_moves_the_clock_on_with_a_note(bool newItemAfterEachSpin)
    {
        using var round = new SpinRound();
        round.PlayerConfig.newItemAfterEachSpin = newItemAfterEachSpin;
        round.Play();
        var offers = 0;
        // Counts additions as they happen, so a request removed again within the two frames is
        // still seen.
        round.Context.GetGroup(GameMatcher.OpenItemShopRequest).OnEntityAdded += (_, _, _, _) => offers++;
        using var log = Log.Capture();

        round.Context.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        round.Host.StepFrames(2);

        Assert.Equal(newItemAfterEachSpin ? 1 : 0, offers);
        Assert.Equal(newItemAfterEachSpin ? CombatClockState.ItemPick : CombatClockState.PlayerSpin, round.Context.combatClock.current);
        Assert.Equal(newItemAfterEachSpin ? 0 : 1, log.Entries.Count(e => e.Message.Contains("newItemAfterEachSpin", StringComparison.Ordinal)));
    }
}
