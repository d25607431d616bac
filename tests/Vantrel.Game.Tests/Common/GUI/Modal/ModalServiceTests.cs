/*
 * Checks the modal service, which keeps open dialogs on a stack and shows the top one in a single
 * shared view. Showing a dialog puts it over the current one, and closing it brings back the one
 * below with its own texts and pause setting. The tests drive ShowModal, CloseLastModal and
 * CloseAllModals, then compare the view, the stack, the callbacks and the game's pause flag. Some
 * also work on ModalWindow directly or on a ModalWindowParams description alone.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Dialogs;

[Collection(BootedGameCollection.Name)]
public sealed class ModalServiceTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private DialogFixture Dialogs => new(_game);

    [Fact]
    public void A_dialog_shown_over_another_hides_it_until_it_closes()
    {
        Dialogs.Service.ShowModal("A", "first");
        Dialogs.Service.ShowModal("B", "second");
        Assert.Equal(("B", "second"), (Dialogs.Header, Dialogs.Content.Text));

        Dialogs.Service.CloseLastModal();
        // The view was overwritten by B, so A's header and text have to be written again from its
        // description on the stack.
        Assert.Equal(("A", "first"), (Dialogs.Header, Dialogs.Content.Text));
        Assert.True(Dialogs.View.IsShown);

        Dialogs.Service.CloseLastModal();
        Assert.False(Dialogs.View.IsShown);
        Assert.Empty(Dialogs.Service.Stack);
    }

    [Fact]
    public void Closing_all_hides_the_view_empties_the_stack_and_runs_every_closed_callback_once_top_first()
    {
        var closed = new List<string>();
        foreach (var name in new[] { "A", "B", "C" })
        {
            Dialogs.Service.ShowModal(new ModalWindowParams { Header = name }.SetOnClose(() => closed.Add(name)));
        }

        Dialogs.Service.CloseAllModals();
        // The stack is already empty here: the extra close must do nothing, and above all must not
        // run a callback a second time.
        Dialogs.Service.CloseLastModal();

        Assert.False(Dialogs.View.IsShown);
        Assert.Empty(Dialogs.Service.Stack);
        Assert.Equal(["C", "B", "A"], closed);
    }

    [Fact]
    public void A_closed_callback_runs_once_when_its_own_dialog_closes_after_the_one_below_is_back()
    {
        var log = new List<string>();
        Dialogs.Service.ShowModal(new ModalWindowParams { Header = "A" }.SetOnClose(() => log.Add("A closed")));
        // The first callback reads the header while it runs, so its entry shows that A was already
        // back in the view. The second shows that SetOnClose adds to earlier callbacks and does
        // not replace them.
        Dialogs.Service.ShowModal(new ModalWindowParams { Header = "B" }
            .SetOnClose(() => log.Add("B closed over " + Dialogs.Header))
            .SetOnClose(() => log.Add("B second")));

        Dialogs.Service.CloseLastModal();
        // Opening and closing another dialog over A would expose a callback of B left behind in
        // the view. "A closed" is missing from the log because A is still open.
        Dialogs.Service.ShowModal("C", "");
        Dialogs.Service.CloseLastModal();

        Assert.Equal(["B closed over A", "B second"], log);
    }

    [Fact]
    public void Every_close_raises_the_closed_event_also_on_a_hidden_view()
    {
        var raised = 0;
        ModalWindow.Closed.Add(() => raised++);

        // No dialog has been shown yet, so both calls close a view that is already hidden, and the
        // event still has to be raised each time.
        Dialogs.View.Close();
        Dialogs.View.Close();

        Assert.Equal(2, raised);
        Assert.False(Dialogs.View.IsShown);
    }

    /// <summary>
    /// The second array holds the pause flag after each ShowModal and, as its last value, after one
    /// CloseLastModal. With { true, false } the flag stays true when the second dialog opens, so a
    /// dialog that does not pause leaves the pause below it in place. With { true } the close
    /// empties the stack and the game runs again.
    /// </summary>
    [Theory]
    [InlineData(new[] { true }, new[] { true, false })]
    [InlineData(new[] { false }, new[] { false, false })]
    [InlineData(new[] { true, false }, new[] { true, true, true })]
    [InlineData(new[] { true, true }, new[] { true, true, true })]
    public void A_paused_dialog_pauses_the_game_while_shown_and_pauses_it_again_when_it_is_shown_again(bool[] pauses, bool[] pausedAfterEachStep)
    {
        var seen = new List<bool>();
        foreach (var pause in pauses)
        {
            Dialogs.Service.ShowModal(new ModalWindowParams { Header = "D" }.SetPause(pause));
            seen.Add(_game.Contexts.game.isPaused);
        }

        Dialogs.Service.CloseLastModal();
        seen.Add(_game.Contexts.game.isPaused);

        Assert.Equal(pausedAfterEachStep, seen);
        // Closing the rest must lift the pause however many dialogs remained; for the cases with
        // one dialog the stack is already empty.
        Dialogs.Service.CloseAllModals();
        Assert.False(_game.Contexts.game.isPaused);
    }

    [Fact]
    public void Showing_before_the_view_is_made_is_refused()
    {
        // A newly made service has no view yet, unlike the one in the booted game's container.
        var service = _game.CoreContainer.Instantiate<ModalService>();

        var error = Assert.Throws<InvalidOperationException>(() => service.ShowModal("A", "B"));

        // The message has to name the missing root, so that the cause can be found from the error
        // alone.
        Assert.Contains("ModalWindowRoot", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_default_description_pauses_has_a_close_button_and_the_localized_attention_header()
    {
        var description = ModalWindowParams.Default;

        Assert.Equal(("ATTENTION", true, true, ModalWindowPosition.Middle), (description.Header, description.Pause, description.CloseEnable, description.Position));
    }

    [Fact]
    public void The_picture_row_shows_only_what_the_description_gives()
    {
        Dialogs.Service.ShowModal(new ModalWindowParams { Header = "none" });
        Assert.False(Dialogs.View.imageLayout!.ActiveSelf);

        // The dialogs are stacked without closing, so each one meets the parts the last one left
        // switched on and has to set all three again.
        Dialogs.Service.ShowModal(new ModalWindowParams { Header = "text" }.SetContentRight("beside"));
        Assert.True(Dialogs.View.imageLayout.ActiveSelf);
        Assert.Equal((true, false, false), (Dialogs.View.textRight!.ActiveSelf, Dialogs.View.image!.ActiveSelf, Dialogs.View.rawImage!.ActiveSelf));
        Assert.Equal("beside", Dialogs.View.textRight.GetComponent<Vantrel.Engine.UI.Label>()!.Text);

        Dialogs.Service.ShowModal(new ModalWindowParams { Header = "picture" }.SetImage(Content.Look.LookSprites.Star).SetImageLayoutHeight(240f));
        // The text from the previous dialog is gone although this description says nothing about
        // it: what is not given is hidden.
        Assert.Equal((false, true, false), (Dialogs.View.textRight.ActiveSelf, Dialogs.View.image.ActiveSelf, Dialogs.View.rawImage.ActiveSelf));
        Assert.Equal(240f, Dialogs.View.imageLayout.RectTransform!.SizeDelta.Y);
    }

    [Fact]
    public void Empty_content_hides_the_main_text()
    {
        Dialogs.Service.ShowModal("Header only", "");

        Assert.False(Dialogs.View.textBottom!.ActiveSelf);
    }

    public void Dispose() => _game.Dispose();
}
