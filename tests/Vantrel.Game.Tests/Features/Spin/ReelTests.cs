/*
 * Checks the movement of the three reels during a spin: their staggered starts, their scroll from
 * 0.5 to 5, the fading of their covers, and the wrapping of symbols. Each test plays a round,
 * brings the clock to the player's spin, taps the button and steps the host by hand. Positions are
 * read between steps.
 */
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Spin;

[Collection(BootedGameCollection.Name)]
public sealed class ReelTests
{
    [Fact]
    public void Reels_start_one_after_another_after_their_delays_and_scroll_from_the_middle_to_five()
    {
        using var round = new SpinRound();
        round.Play();
        var reels = round.Host.FindComponents<SpinColumnView>().OrderBy(r => r.columnDelay).ToList();
        Assert.Equal(3, reels.Count);
        Assert.True(reels[0].columnDelay < reels[1].columnDelay && reels[1].columnDelay < reels[2].columnDelay);
        var before = reels.Select(r => r.scrollRect!.VerticalNormalizedPosition).ToList();
        round.ToPlayerSpin();

        // The tap, then the frame that starts the spin.
        round.SpinButton.OnClick.Invoke();
        round.Host.StepFrames(1);
        // Stops 0.05 seconds short of the second reel's delay, so the first reel has moved while
        // the other two still stand at their earlier positions.
        round.Host.StepSeconds(reels[1].columnDelay - 0.05);
        Assert.InRange(reels[0].scrollRect!.VerticalNormalizedPosition, 0.5f, 5f);
        Assert.NotEqual(0.5f, reels[0].scrollRect!.VerticalNormalizedPosition);
        Assert.Equal(before[1], reels[1].scrollRect!.VerticalNormalizedPosition);
        Assert.Equal(before[2], reels[2].scrollRect!.VerticalNormalizedPosition);
        // The covers show on all three reels by now, including the two that have not begun to
        // scroll.
        Assert.All(reels, r => Assert.True(r.cover!.Alpha > 0f));

        // Long enough for the last reel, which starts latest, to run its full spinning time.
        round.Host.StepSeconds(round.PlayerConfig.spinningTime + reels[2].columnDelay);
        Assert.All(reels, r => Assert.Equal(5f, r.scrollRect!.VerticalNormalizedPosition, 3));
        round.Host.StepSeconds(0.5);
        Assert.All(reels, r => Assert.Equal(0f, r.cover!.Alpha, 3));
    }

    [Fact]
    public void While_spinning_no_symbol_stays_below_the_viewport_and_the_next_spin_puts_the_strip_back()
    {
        using var round = new SpinRound();
        round.Play();
        var reel = round.Host.FindComponents<SpinColumnView>().OrderBy(r => r.columnDelay).First();
        // ToList takes a snapshot of the positions before any scrolling, which the reset at the
        // end is compared with.
        var starts = reel.items.Select(i => i.AnchoredPosition).ToList();
        Assert.Equal(starts, reel.startPositions);
        var height = reel.scrollRect!.Viewport!.Rect.Height;
        var strip = reel.items.Sum(i => i.Rect.Height);
        round.ToPlayerSpin();
        round.ClickSpin();

        var wrapped = false;
        for (var frame = 0; frame < 60; frame++)
        {
            round.Host.StepFrames(1);
            var c = reel.content!.AnchoredPosition.Y;
            // Adding the content's offset turns a symbol's place in the strip into its place
            // against the viewport. The limit is one whole strip length below the viewport's
            // bottom edge.
            Assert.All(reel.items, i => Assert.True(i.AnchoredPosition.Y + c >= -height - strip, "a symbol fell behind"));
            // A symbol above zero has been moved to the top of the strip. The check after the loop
            // needs at least one, or the limit might have held just because the reel scrolled too
            // little.
            wrapped |= reel.items.Any(i => i.AnchoredPosition.Y > 0f);
        }

        Assert.True(wrapped, "no symbol was moved up");
        round.FinishSpin();
        round.ToPlayerSpin();

        // The first reel starts at once: in the frame of the spin it is reset, before any wrap.
        round.SpinButton.OnClick.Invoke();
        round.Host.StepFrames(1);
        Assert.Equal(0f, reel.columnDelay);
        Assert.Equal(starts, reel.items.Select(i => i.AnchoredPosition));
        // One frame has already scrolled the reel a little, so the position is checked as a range
        // near its 0.5 start.
        Assert.InRange(reel.scrollRect.VerticalNormalizedPosition, 0.5f, 0.8f);
    }
}
