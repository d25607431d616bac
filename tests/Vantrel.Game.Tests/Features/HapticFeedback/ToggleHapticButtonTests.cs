/*
 * Checks that the haptics button turns a click into a stored preference that outlives the game.
 * Boot starts a headless game on a preference file in a temporary directory, so a second Boot in
 * the same test reads what the first one wrote. The flag in the meta context, the button's colour
 * and the file are compared after clicks, and Dispose removes the directory.
 */
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.HapticFeedback;

[Collection(BootedGameCollection.Name)]
public sealed class ToggleHapticButtonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each test its own directory and
    /// no stored choice leaks into another.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-haptics-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_click_switches_haptics_off_commits_at_once_and_the_next_start_begins_switched_off()
    {
        using (var first = Boot())
        {
            var button = first.ButtonNamed("HapticsButton");
            Assert.False(first.Contexts.meta.isHapticDisabled);

            first.Host.Click(button);

            Assert.True(first.Contexts.meta.isHapticDisabled);
            Assert.Equal(Palette.DisabledButton, button.TargetGraphic!.Color);

            // Committed to the file already: a store opened on it now reads the choice.
            Assert.Equal(1, PreferenceStore.Open(PreferencesFile).GetInt(SaveKeys.hapticFeedback, 0));
        }

        using var second = Boot();
        Assert.True(second.Contexts.meta.isHapticDisabled);
        Assert.Equal(Palette.DisabledButton, second.ButtonNamed("HapticsButton").TargetGraphic!.Color);

        second.Host.Click(second.ButtonNamed("HapticsButton"));
        Assert.False(second.Contexts.meta.isHapticDisabled);
        Assert.Equal(Vantrel.Engine.Rendering.Color.White, second.ButtonNamed("HapticsButton").TargetGraphic!.Color);
    }

    [Fact]
    public void After_a_disable_and_enable_cycle_one_click_still_switches_once()
    {
        using var game = Boot();
        var button = game.ButtonNamed("HapticsButton");

        // Frames are stepped in both states so the button lives through the disable and the
        // enable; a click handler added twice would switch haptics off and on again, leaving the
        // flag false.
        button.SceneObject.SetActive(false);
        game.Host.StepFrames(1);
        button.SceneObject.SetActive(true);
        game.Host.StepFrames(1);
        game.Host.Click(button);

        Assert.True(game.Contexts.meta.isHapticDisabled);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    private string PreferencesFile => Path.Combine(_dataDirectory, PreferenceStore.DefaultFileName);

    private BootedGame Boot()
    {
        Directory.CreateDirectory(_dataDirectory);
        var game = new BootedGame(ApplicationServices.CreateHeadless("Reelbound", _dataDirectory, PreferenceStore.Open(PreferencesFile)));
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        return game;
    }
}
