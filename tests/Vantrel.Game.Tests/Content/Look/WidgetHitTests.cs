/*
 * Checks which widgets let a touch through to a button behind them and which stop it. Each row of
 * Covers names a widget, Build makes it over the button, and the click count tells whether the
 * touch got past. A new widget needs a row in Covers and a case in Build under the same name, or
 * Build throws.
 */
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Look;

public sealed class WidgetHitTests
{
    public static TheoryData<string, bool> Covers => new()
    {
        { "Background", false },
        { "Label", false },
        { "CoinGlyph", false },
        { "CoinCounter", false },
        { "Bar", false },
        { "Panel", true },
        { "DimOverlay", true },
        { "TopBar", true },
        { "Cell", true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Decoration_lets_touches_through_and_panels_stop_them(string widget, bool blocks)
    {
        using var ui = new LookScene();
        var button = LookWidgets.SecondaryButton(ui.Root, "Behind", "Continue");
        button.SceneObject.RectTransform!.PlaceFromTop(0f, 40f, 1080f, 100f);
        var clicks = LookScene.CountClicks(button);

        // Built after the button, so it lies over it; every cover is stretched over the button's spot.
        var cover = Build(widget, ui.Root);
        cover.SceneObject.RectTransform!.PlaceFromTop(0f, 0f, 1080f, 300f);
        ui.Host.StepFrames(1);
        ui.Host.Click(button);

        Assert.Equal(blocks ? 0 : 1, clicks());
    }

    [Fact]
    public void Caption_does_not_take_the_touch_from_its_button()
    {
        using var ui = new LookScene();
        var button = LookWidgets.PrimaryButton(ui.Root, "Play", "Play");
        var clicks = LookScene.CountClicks(button);
        ui.Host.StepFrames(1);

        // The click is aimed at the caption and not at the button, so the count shows that a touch
        // on the text still reaches the button under it.
        ui.Host.Click(LookWidgets.CaptionOf(button));

        Assert.Equal(1, clicks());
    }

    private static SceneComponent Build(string widget, Transform parent) => widget switch
    {
        "Background" => LookWidgets.Background(parent),
        "Label" => LookWidgets.Label(parent, "Title", "Reelbound", TypeScale.Title),
        "CoinGlyph" => LookWidgets.CoinGlyph(parent),
        "CoinCounter" => ParentOf(LookWidgets.CoinCounter(parent)),
        "Panel" => LookWidgets.Panel(parent),
        "DimOverlay" => LookWidgets.DimOverlay(parent),
        "TopBar" => LookWidgets.TopBar(parent),
        "Bar" => LookWidgets.Bar(parent, "Health", Palette.EnemyHealth).Track,
        "Cell" => LookWidgets.Cell(parent),
        _ => throw new ArgumentOutOfRangeException(nameof(widget), widget, null),
    };

    /// <summary>
    /// CoinCounter hands back its amount label, so the counter as a whole is reached through the
    /// image on the label's parent; stretching the label alone would leave the rest of the counter
    /// untested.
    /// </summary>
    private static SceneComponent ParentOf(Label amount) => amount.Transform.Parent!.SceneObject.GetComponent<Image>()!;
}
