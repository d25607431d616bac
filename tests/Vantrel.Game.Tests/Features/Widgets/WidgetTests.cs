/*
 * Checks small interface widgets in a booted game: the button that shrinks when pressed, the
 * countdown label, the toggled tween and the product name in the menu. Apart from the last, the
 * tests build their own scene objects, add them to the core scene and step the host, as tweens and
 * labels move on only with its frames. Pointer and wall clock are set by hand, which makes the
 * timing repeatable.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Tweening;

namespace Vantrel.Game.Tests.Progression;

[Collection(BootedGameCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    /// <summary>
    /// The button that isn't interactable keeps scale 1 throughout, so the press must be ignored
    /// and not merely undone.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f)]
    [InlineData(false, 1f)]
    public void A_press_shrinks_an_interactable_buttons_target_and_the_release_brings_it_back(bool interactable, float pressedScale)
    {
        var canvas = UiElements.CreateCanvas(_game.CoreScene, "Probe", 900);
        var button = UiElements.Create<Image>("Button", canvas.Transform);
        button.RectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300f));
        button.SceneObject.AddComponent<Button>().Interactable = interactable;
        button.SceneObject.AddComponent<ButtonTween>();
        _game.Host.StepFrames(1);
        var centre = UiGeometry.ScreenCenter(button.RectTransform);

        // The pointer rests on the button for a frame before it is held, so the press begins over
        // the target.
        _game.Host.Input.PointerPosition = centre;
        _game.Host.StepFrames(1);
        _game.Host.Input.PointerHeld = true;
        _game.Host.StepSeconds(0.2);
        Assert.Equal(pressedScale, button.Transform.LocalScale.X, 0.001f);

        _game.Host.Input.PointerHeld = false;
        _game.Host.StepSeconds(0.2);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_countdown_stops_for_good_once_its_window_is_hidden()
    {
        var root = SceneObject.CreateWithRect("Countdown");
        root.AddComponent<CanvasGroup>();
        var window = root.AddComponent<Window>();
        var text = UiElements.Create<Label>("Text", root.Transform);
        var countdown = text.SceneObject.AddComponent<CountdownLabel>();
        // The colon is escaped because a custom TimeSpan format accepts literal characters only
        // when they are quoted or escaped.
        countdown.format = @"mm\:ss";
        _game.CoreScene.Add(root);
        _game.Host.StepFrames(1);
        var clock = _game.Host.WallClock;

        // Only 60 of the 120 seconds pass in this test, so the end is not reached and the
        // callback, which throws, must stay uncalled.
        countdown.SetTime(clock.Now.AddMinutes(2), () => throw new InvalidOperationException("never called"));
        _game.Host.StepFrames(1);
        Assert.Equal("02:00", text.Text);
        // The countdown reads the wall clock, which stepping frames is not relied on to move; the
        // clock is set first, and the frames then let the label refresh.
        clock.Now = clock.Now.AddSeconds(30);
        _game.Host.StepSeconds(0.3);
        Assert.Equal("01:30", text.Text);

        // Another 30 seconds pass while the window is closed. A countdown that resumed on opening
        // would show 01:00, so the unchanged 01:30 proves that it stopped.
        window.Close();
        clock.Now = clock.Now.AddSeconds(30);
        _game.Host.StepSeconds(0.3);
        window.Open();
        _game.Host.StepSeconds(0.6);

        Assert.Equal("01:30", text.Text);
    }

    [Fact]
    public void A_toggle_plays_its_tween_in_and_then_back_out()
    {
        var root = new SceneObject("Toggle");
        var preset = root.AddComponent<TweenComponent>();
        preset.Build = c => c.Transform.TweenLocalPositionX(100f, 0.2f);
        var toggle = root.AddComponent<ToggleTween>();
        _game.CoreScene.Add(root);

        toggle.Toggle();
        // Runs longer than the tween's 0.2 seconds, so the end position is read and not one on the
        // way.
        _game.Host.StepSeconds(0.3);
        Assert.Equal(100f, root.Transform.LocalPosition.X, 0.01f);

        toggle.Toggle();
        _game.Host.StepSeconds(0.3);
        Assert.Equal(0f, root.Transform.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void The_menus_title_is_the_applications_product_name()
    {
        // Distinct folds several labels into one, so the check holds only if at least one exists
        // and all show the same name.
        var title = _game.Host.FindComponents<ProjectNameLabel>().Select(p => p.GetComponent<Label>()!.Text).Distinct();

        Assert.Equal([_game.Host.Runtime.Application.Environment.ProductName], title);
    }

    public void Dispose() => _game.Dispose();
}
