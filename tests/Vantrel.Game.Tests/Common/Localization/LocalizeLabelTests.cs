/*
 * Boots the game headless and checks that `LocalizeLabel` turns a code expression into the text of
 * the `Label` beside it. Single-label tests go through `CreateLabel`, which puts a fresh object
 * into the core scene and steps one frame; the others read labels of the booted main menu. Both
 * kinds switch language through the one `LocalizationService` of the core container, so a change
 * made there reaches created and built-in labels alike.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Language = Vantrel.Common.LocalizationService.Language;

namespace Vantrel.Game.Tests.Localization;

[Collection(BootedGameCollection.Name)]
public sealed class LocalizeLabelTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private LocalizationService Localization => _game.CoreContainer.Resolve<LocalizationService>();

    /// <summary>
    /// Parts are split at plus signs: `level+": "+score_header` looks up two codes around a quoted
    /// literal and gives "Level: Score". Spaces around a code are dropped, an empty last part adds
    /// nothing, and an unknown code shows behind "[no code]".
    /// </summary>
    [Theory]
    [InlineData("play", false, "Play")]
    [InlineData("  play  ", false, "Play")]
    [InlineData("level+\": \"+score_header", false, "Level: Score")]
    [InlineData("\"v\"+Version", true, "VVERSION")]
    [InlineData("play+", false, "Play")]
    [InlineData("\"a\"+\"b\"", false, "ab")]
    [InlineData("bonus", false, "[no code]bonus")]
    public void A_code_joins_its_literal_and_looked_up_parts_and_upper_cases_the_whole(string code, bool uppercase, string expected)
    {
        var label = CreateLabel("before", code, uppercase);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Without_a_code_the_label_text_becomes_the_code_and_stays_it()
    {
        var label = CreateLabel("play", code: "");

        Localization.CurrentLanguage = Language.PL;

        Assert.Equal("Graj", label.Text);
        // The first text, "play", was taken over as the code, so the switch to Polish looks up
        // "play" again and not the shown "Play".
        Assert.Equal("play", label.SceneObject.GetComponent<LocalizeLabel>()!.LocalizeCode);
    }

    [Theory]
    [InlineData("\"\"")]
    [InlineData("Add")]
    public void An_empty_text_leaves_the_label_as_it_was(string code)
    {
        Localization.CurrentLanguage = Language.PL;

        var label = CreateLabel("as built", code);

        Assert.Equal("as built", label.Text);
    }

    [Fact]
    public void The_screens_labels_follow_a_change_of_the_current_language()
    {
        var play = CaptionOf("PlayButton");
        // `Single` throws on more than one match, so the parent's name narrows the search to the
        // main menu's own subtitle.
        var tagline = _game.Host.FindComponents<Label>().Single(l => l.Name == "Subtitle" && l.SceneObject.Transform.Parent!.SceneObject.Name == "MainMenuWindow");
        Assert.Equal(("Play", "spin the reels, win the fight"), (play.Text, tagline.Text));

        Localization.CurrentLanguage = Language.PL;
        Assert.Equal(("Graj", "zakręć bębnami, wygraj walkę"), (play.Text, tagline.Text));
        Assert.Equal("Dalej", CaptionOf("ContinueButton").Text);

        Localization.CurrentLanguage = Language.DE;
        Assert.Equal("Spielen", play.Text);

        // Japanese is not kept: the service ends on `en_US`, and the labels go from German to
        // English with it.
        Localization.CurrentLanguage = Language.JA;
        Assert.Equal(Language.en_US, Localization.CurrentLanguage);
        Assert.Equal("Play", play.Text);
    }

    [Fact]
    public void A_destroyed_label_no_longer_follows_the_language()
    {
        var label = CreateLabel("before", "play");
        label.SceneObject.Destroy();
        _game.Host.StepFrames(1);

        Localization.CurrentLanguage = Language.PL;

        Assert.Equal("Play", label.Text);
    }

    [Fact]
    public void No_label_of_the_game_shows_a_missing_code()
    {
        foreach (var language in new[] { Language.en_US, Language.PL, Language.DE, Language.FR, Language.ES, Language.PTBR, Language.IT, Language.RU })
        {
            Localization.CurrentLanguage = language;
            // The query is lazy and runs inside `Assert.Empty`, while this language is still set;
            // selecting names makes a failure list the labels concerned.
            var missing = _game.Host.FindComponents<Label>().Where(l => l.Text.Contains("[no code]", StringComparison.Ordinal)).Select(l => l.Name);
            Assert.Empty(missing);
        }
    }

    public void Dispose() => _game.Dispose();

    private Label CaptionOf(string buttonName) =>
        _game.Host.FindComponents<Button>().Single(b => b.Name == buttonName).SceneObject.GetComponentInChildren<Label>()!;

    private Label CreateLabel(string text, string code, bool uppercase = false)
    {
        var sceneObject = SceneObject.CreateWithRect("Localized");
        var label = sceneObject.AddComponent<Label>();
        label.Text = text;
        var localize = sceneObject.AddComponent<LocalizeLabel>();
        // Code and case mode are set before the object joins the scene, so they are in place when
        // the component first runs in the frame stepped below.
        localize.LocalizeCode = code;
        localize.uppercaseMode = uppercase;
        _game.CoreScene.Add(sceneObject);
        _game.Host.StepFrames(1);
        return label;
    }
}
