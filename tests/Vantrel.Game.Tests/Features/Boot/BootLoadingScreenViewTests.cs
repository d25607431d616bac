/*
 * Checks the loading screen's fade against the moment BootDone is raised. A scripted boot
 * operation holds start-up open, so a test can inspect or destroy the view first and then call
 * Finish to let BootDone come. From there only stepped host time moves the fade.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Boot;

[Collection(BootedGameCollection.Name)]
public sealed class BootLoadingScreenViewTests
{
    private readonly ScriptedBootOperation _waiting = new("wait", []) { Waits = true };

    [Fact]
    public void Fades_out_after_its_delay_on_BootDone_and_then_removes_itself()
    {
        using var game = StartWaitingGame(out var view, out var group);
        game.Host.StepFrames(10);
        Assert.Equal(1f, group.Alpha);

        _waiting.Finish();
        game.StepUntilBooted();
        game.Host.StepSeconds(0.2);
        Assert.Equal(1f, group.Alpha);

        // 0.25 s of delay, then half of the one-second linear fade.
        game.Host.StepSeconds(0.55);
        // 0.2 s and 0.55 s make 0.75 s; less the 0.25 s of delay, half of the fade is done.
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.True(SceneObject.IsAlive(view.SceneObject));

        // The total is now 1.35 s, past the 1.25 s at which delay and fade end.
        game.Host.StepSeconds(0.6);
        Assert.Equal(0f, group.Alpha);
        Assert.False(SceneObject.IsAlive(view.SceneObject));
    }

    [Fact]
    public void A_view_destroyed_before_BootDone_is_not_called_and_leaves_its_screen_alone()
    {
        using var game = StartWaitingGame(out var view, out var group);
        var screen = view.SceneObject;
        view.Destroy();
        game.Host.StepFrames(1);

        _waiting.Finish();
        game.StepUntilBooted();
        // Longer than delay and fade together, so a view that still reacted would have changed the
        // alpha by now.
        game.Host.StepSeconds(1.5);

        Assert.Equal(1f, group.Alpha);
        Assert.True(SceneObject.IsAlive(screen));
        Assert.Empty(game.Host.FindComponents<BootStrapper>());
    }

    private BootedGame StartWaitingGame(out BootLoadingScreenView view, out CanvasGroup group)
    {
        var game = BootedGame.WithBootOperations(null, _waiting);
        // The view can be looked up only once the Boot scene exists.
        game.Host.StepUntil(() => game.Host.Scenes.GetScene("Boot") is not null, maxFrames: 5);
        view = game.Host.FindComponent<BootLoadingScreenView>();
        group = view.canvasGroup!;
        return game;
    }
}
