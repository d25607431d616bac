/*
 * Checks that the spin button follows the combat clock and that a tap turns into exactly one spin.
 * A tap sets a request flag and disables the button at once; the next frame consumes the flag,
 * raises the spin count and starts spinning. Tests therefore look at the flag before stepping a
 * frame and at the spin after it.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Spin;

[Collection(BootedGameCollection.Name)]
public sealed class SpinButtonTests
{
    [Fact]
    public void The_button_is_live_only_in_the_player_spin_and_is_off_right_after_entering_gameplay()
    {
        using var round = new SpinRound();
        round.Play();
        Assert.Equal(CombatClockState.EnemyMove, round.Context.combatClock.current);
        Assert.False(round.SpinButton.Interactable);

        round.ToPlayerSpin();
        Assert.True(round.SpinButton.Interactable);

        // The round's own systems may move the clock on from a phase at once: the button follows
        // wherever the clock stands.
        foreach (var phase in Enum.GetValues<CombatClockState>().Where(p => p != CombatClockState.PlayerSpin))
        {
            round.Context.ReplaceCombatClock(phase, CombatClockState.PlayerSpin);
            round.Host.StepFrames(1);
            var current = round.Context.combatClock.current;
            // The expected state comes from the clock as read after the frame, not from the phase
            // that was set.
            Assert.True(round.SpinButton.Interactable == (current == CombatClockState.PlayerSpin), $"set to {phase}, now {current}");
        }
    }

    [Fact]
    public void A_tap_asks_for_one_spin_and_turns_the_button_off_until_the_clock_comes_round_again()
    {
        using var round = new SpinRound();
        round.Play();
        round.ToPlayerSpin();

        round.SpinButton.OnClick.Invoke();
        // A second tap before any frame has run must not add a spin: the count is 1 after the next
        // frame.
        round.SpinButton.OnClick.Invoke();
        Assert.True(round.Context.isSpinRequest);
        Assert.False(round.SpinButton.Interactable);
        round.Host.StepFrames(1);

        Assert.Equal(1, round.Context.spinCount.value);
        Assert.True(round.Context.isSpinning);
        Assert.False(round.Context.isSpinRequest);
        // Clicks while the reels turn and the button is off, which must leave no new request
        // behind.
        round.Host.Click(round.SpinButton);
        round.Host.StepFrames(1);
        Assert.False(round.Context.isSpinRequest);

        round.FinishSpin();
        Assert.False(round.SpinButton.Interactable);
        round.ToPlayerSpin();
        Assert.True(round.SpinButton.Interactable);
    }

    [Fact]
    public void A_spin_request_outside_gameplay_is_dropped()
    {
        using var round = new SpinRound();
        Assert.Equal(GameState.MainMenu, round.Game.CurrentState);

        // Raises the flag from the main menu, where no round exists. It must be cleared and not
        // kept, or it could start a spin once gameplay opens.
        round.Context.isSpinRequest = true;
        round.Host.StepFrames(2);

        Assert.False(round.Context.isSpinRequest);
        Assert.False(round.Context.isSpinning);
    }
}
