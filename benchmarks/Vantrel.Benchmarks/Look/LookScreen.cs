/*
 * Registers a scene builder under a fixed name; when the registry runs the callback, it fills the
 * scene with one canvas, an event system and a fixed set of widgets. Widgets hang from the canvas
 * root, except the counters under the bar and the texts and coin under the panel.
 */
using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Benchmarks.Look;

/// <summary>
/// A menu-like screen made only of the look's builders: background, top bar with two counters, a
/// floating title, a panel with texts and a coin, two live buttons and a disabled one.
/// </summary>
internal static class LookScreen
{
    /// <summary>
    /// LookScreenBenchmarks.RegisterScene returns the same literal, so the two must change
    /// together.
    /// </summary>
    public static void Register(EngineRuntime runtime) => runtime.Scenes.Registry.Register("LookScreen", context => Build(context.Scene));

    private static void Build(Scene scene)
    {
        var canvas = UiElements.CreateCanvas(scene);
        UiElements.CreateEventSystem(scene);
        var root = canvas.Transform;
        LookWidgets.Background(root);
        var bar = LookWidgets.TopBar(root);
        LookWidgets.CoinCounter(bar.Transform).Text = "1250";
        LookWidgets.GemCounter(bar.Transform).Text = "12";

        var title = LookWidgets.Label(root, "Title", "Reelbound", TypeScale.Title);
        title.RectTransform.CentreAt(520f, new Vector2(1000f, 200f));
        title.SceneObject.AddComponent<IdleMotionView>();

        var panel = LookWidgets.Panel(root);
        panel.RectTransform.CentreAt(950f, new Vector2(860f, 420f));
        // Parented to the panel, so the offsets 90, 200 and 300 fall within its height of 420,
        // while widgets on the root use 520 to 1760.
        LookWidgets.Label(panel.Transform, "Heading", "Victory!", TypeScale.Heading.In(Palette.Success)).RectTransform.CentreAt(90f, new Vector2(800f, 100f));
        LookWidgets.Label(panel.Transform, "Body", "Coins this round", TypeScale.Body.In(Palette.MutedText)).RectTransform.CentreAt(200f, new Vector2(800f, 60f));
        LookWidgets.CoinGlyph(panel.Transform).RectTransform.CentreAt(300f, new Vector2(80f), -80f);

        LookWidgets.PrimaryButton(root, "Play", "Play").SceneObject.RectTransform!.CentreAt(1360f, LookWidgets.LargeButtonSize);
        LookWidgets.SecondaryButton(root, "Continue", "Continue").SceneObject.RectTransform!.CentreAt(1560f, LookWidgets.LargeButtonSize);
        var spin = LookWidgets.PrimaryButton(root, "Spin", "Spin");
        spin.SceneObject.RectTransform!.CentreAt(1760f, new Vector2(400f, 140f));
        // Switched off after building; Play and Continue keep the state their builders gave them.
        spin.Interactable = false;
    }
}
