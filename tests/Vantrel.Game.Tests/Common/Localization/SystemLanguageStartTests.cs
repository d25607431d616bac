/*
 * Starts a whole game for each system locale and checks the language it chooses, the loading text
 * and the play button's caption.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Language = Vantrel.Common.LocalizationService.Language;

namespace Vantrel.Game.Tests.Localization;

[Collection(BootedGameCollection.Name)]
public sealed class SystemLanguageStartTests
{
    /// <summary>
    /// Polish and French tags select their language, with either separator and with or without an
    /// encoding suffix. Japanese and a missing tag both end in English.
    /// </summary>
    [Theory]
    [InlineData("pl_PL.UTF-8", Language.PL, "Graj", "ładowanie")]
    [InlineData("fr-FR", Language.FR, "Jouer", "chargement")]
    [InlineData("ja-JP", Language.en_US, "Play", "loading")]
    [InlineData(null, Language.en_US, "Play", "loading")]
    public void The_first_start_shows_the_system_language_where_the_texts_have_it(string? system, Language language, string play, string loading)
    {
        // The locale goes in with the application services because the language is chosen during
        // start-up.
        using var game = new BootedGame(ApplicationServices.CreateHeadless("Reelbound", Path.GetTempPath(), systemLanguage: LocaleTag.Parse(system)));
        game.StepUntilCoreLoaded();
        game.Host.StepFrames(1);

        var labels = game.Host.FindComponents<Label>();
        Assert.Equal(language, game.CoreContainer.Resolve<LocalizationService>().CurrentLanguage);
        Assert.Contains(labels, l => l.Text == loading);
        Assert.Equal(play, game.Host.FindComponents<Button>().Single(b => b.Name == "PlayButton").SceneObject.GetComponentInChildren<Label>()!.Text);
    }
}
