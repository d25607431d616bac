/*
 * Checks that a fully booted game provides what Timer, AsyncHelper and the scrolled lists need,
 * without the test adding any of it. One second of stepping covers both the half-second call and
 * the one-frame function. Resolving the item factory twice must give two objects, so that lists do
 * not share one.
 */
using Vantrel.Common;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Timing;

using Timer = Vantrel.Common.Timer;

[Collection(BootedGameCollection.Name)]
public sealed class BootedTimingTests
{
    [Fact]
    public void The_core_scene_hosts_delayed_calls_functions_started_together_and_a_list_factory_per_list()
    {
        using var game = BootedGame.InMainMenu();
        var delayed = 0;
        var together = new List<bool>();

        var task = Timer.InvokeDelayed(0.5f, () => delayed++);
        AsyncHelper.Series([done => Report(done)], together.Add);
        game.Host.StepSeconds(1);

        Assert.True(task.isDone);
        Assert.Equal(1, delayed);
        Assert.Equal([true], together);
        Assert.NotSame(game.CoreContainer.Resolve<ScrolledListItemFactory>(), game.CoreContainer.Resolve<ScrolledListItemFactory>());
    }

    private static System.Collections.IEnumerator Report(Action<bool> done)
    {
        yield return null;
        done(true);
    }
}
