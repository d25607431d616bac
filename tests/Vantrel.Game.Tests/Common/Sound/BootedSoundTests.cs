/*
 * Plays through a booted game and checks which sounds its buttons, result panel and pooled objects
 * start. A RecordingAudioBackend takes the place of the audio device and logs calls as text, such
 * as "start Click", which the tests compare. InMainMenu installs it and brings the game to the
 * menu; the last test leaves it out to cover a game without a device.
 */
using Vantrel.Engine;
using Vantrel.Engine.Tests.Audio;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Sound;

[Collection(BootedGameCollection.Name)]
public sealed class BootedSoundTests
{
    [Fact]
    public void A_button_clicks_and_the_result_panel_plays_its_sound_once_as_it_opens()
    {
        var device = new RecordingAudioBackend();
        using var game = InMainMenu(device);

        game.ClickPlay();
        // The full list of starts is compared, so a second click or another sound by this point
        // would fail the test.
        Assert.Equal(["start Click"], device.Calls.Where(c => c.StartsWith("start", StringComparison.Ordinal)));

        game.EndRound(GameResult.Success);
        // Single with a value demands exactly one equal entry and ignores the other recorded
        // calls.
        Assert.Single(device.Calls, "start Win");
        Assert.DoesNotContain("start Loss", device.Calls);
    }

    [Fact]
    public void A_lost_round_plays_the_loss()
    {
        var device = new RecordingAudioBackend();
        using var game = InMainMenu(device);
        game.ClickPlay();

        game.EndRound(GameResult.Failure);

        Assert.Single(device.Calls, "start Loss");
        Assert.DoesNotContain("start Win", device.Calls);
    }

    [Fact]
    public void The_spin_button_whirrs_instead_of_clicking()
    {
        var device = new RecordingAudioBackend();
        using var game = InMainMenu(device);
        game.ClickPlay();
        var spin = game.ButtonNamed("SpinButton");
        // The spin button may not accept a click straight away, so frames are stepped until it
        // does, up to 600.
        game.Host.StepUntil(() => spin.IsInteractable(), maxFrames: 600);

        game.Host.Click(spin);
        game.Host.StepFrames(1);

        Assert.Contains("start Spin", device.Calls);
        // The one click allowed here is that of ClickPlay, so the spin button must have added
        // none.
        Assert.Single(device.Calls, "start Click");
    }

    /// <summary>
    /// Pairs the name of a pooled template with the clip it should start.
    /// </summary>
    public static TheoryData<string, string> PooledSounds => new()
    {
        { "Coin", "Coin" },
        { Content.Effects.PopupTemplates.DamagePopupName, "Hit" },
    };

    [Theory]
    [MemberData(nameof(PooledSounds))]
    public void A_dropped_coin_and_a_damage_number_sound_each_time_they_are_handed_out(string template, string clip)
    {
        var device = new RecordingAudioBackend();
        using var game = InMainMenu(device);
        var copy = game.Host.Runtime.Instantiate(game.Host.Runtime.Templates.Get(template), null, game.CoreScene);
        game.Host.StepFrames(1);

        // Switching the copy off and on imitates a pool handing it out again: one start from its
        // creation and one from this make the 2 expected below.
        copy.SetActive(false);
        copy.SetActive(true);
        game.Host.StepFrames(1);

        Assert.Equal(2, device.Calls.Count(c => c == "start " + clip));
    }

    [Fact]
    public void Without_a_device_the_game_plays_its_sounds_silently_and_warns_of_nothing()
    {
        // Capturing starts before the boot, so warnings raised while booting count as well.
        using var log = Log.Capture();
        using var game = BootedGame.InMainMenu();

        game.ClickPlay();
        game.EndRound(GameResult.Success);

        Assert.False(game.Host.Runtime.Audio.Backend.IsAvailable);
        Assert.Contains(game.Host.Runtime.Audio.Emitters, e => e.SceneObject.Name == "PlayButton");
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("audio", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The backend is installed by the host callback, ahead of the boot, so sounds started during
    /// the boot are recorded too.
    /// </summary>
    private static BootedGame InMainMenu(RecordingAudioBackend device)
    {
        var game = new BootedGame(host => host.Runtime.UseAudioBackend(device));
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        return game;
    }
}
