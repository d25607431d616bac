/*
 * Checks the views that show the player's place in the levels: the level and zone labels, the
 * marks of the zone progress bar and the progress fill. The tests change the meta context, mostly
 * by loading a level without starting it, then step a frame or two so that the views can react
 * before they are read. xUnit creates the class anew for each test case, so each case has its own
 * booted game, disposed afterwards.
 */
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Progression;

[Collection(BootedGameCollection.Name)]
public sealed class LevelWidgetsTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    [Fact]
    public void The_top_bar_counts_levels_and_zones_from_one_beside_their_captions()
    {
        var level = _game.Host.FindComponent<LevelLabel>();
        var zone = _game.Host.FindComponent<ZoneLabel>();
        // The cast gives the array a common element type for two different views. The caption is
        // looked up as a child of the label's parent, so it has to stay beside the label under
        // that name.
        var captions = new[] { level, (SceneComponent)zone }
            .Select(c => c.Transform.Parent!.Find("Caption")!.SceneObject.GetComponent<Label>()!.Text);

        Assert.Equal(("1", "1"), (Text(level), Text(zone)));
        Assert.Equal(["Level", "Zone"], captions);

        _game.Host.Await(() => _game.CoreContainer.Resolve<LevelService>().LoadLevel(1, 2, shouldAutostart: false));
        _game.Host.StepFrames(2);
        // Three levels in zone 0 plus level index 2 makes five levels behind, shown from one as 6;
        // zone index 1 is shown as 2.
        Assert.Equal(("6", "2"), (Text(level), Text(zone)));
    }

    /// <summary>
    /// Both cases load zone 1, level 1. Absolute counts the 3 levels of zone 0 plus 1, and the
    /// offset of 1 makes 5; WithinZone takes the level number 1 alone.
    /// </summary>
    [Theory]
    [InlineData(LevelLabel.Mode.Absolute, 1, "5")]
    [InlineData(LevelLabel.Mode.WithinZone, 0, "1")]
    public void A_level_label_writes_nothing_before_the_first_change_of_the_level_and_then_its_number(LevelLabel.Mode mode, int offset, string expected)
    {
        var root = SceneObject.CreateWithRect("Probe");
        var label = root.AddComponent<Label>();
        // The dash is a marker: if the view wrote anything when it was added, the first check
        // would find it gone.
        label.Text = "-";
        var view = root.AddComponent<LevelLabel>();
        view.mode = mode;
        view.offset = offset;
        _game.CoreScene.Add(root);
        _game.Host.StepFrames(2);
        Assert.Equal("-", label.Text);

        _game.Host.Await(() => _game.CoreContainer.Resolve<LevelService>().LoadLevel(1, 1, shouldAutostart: false));
        _game.Host.StepFrames(2);

        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData(0, new[] { 1, 2, 2 })]
    [InlineData(2, new[] { 0, 0, 1 })]
    public void The_zones_marks_show_the_levels_behind_at_and_ahead_of_the_current_one(int levelNumber, int[] states)
    {
        _game.Host.Await(() => _game.CoreContainer.Resolve<LevelService>().LoadLevel(0, levelNumber, shouldAutostart: false));
        _game.Host.StepFrames(2);
        var bar = _game.Host.FindComponent<ZoneProgressBar>();

        // Inactive widgets are left out, which leaves one mark for each of the zone's three
        // levels.
        var shown = bar.stageWidgets.Where(w => w.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Equal(states, shown.Select(StateOf));
    }

    [Fact]
    public void The_level_progress_fill_follows_the_levels_progress()
    {
        var fill = _game.Host.FindComponent<LevelProgressView>().fill;
        _game.Contexts.meta.ReplaceLevelProgress(0.4f);
        _game.Host.StepFrames(1);

        // The fill has the exact value after one frame, so it is set at once and not eased towards
        // it.
        Assert.Equal(0.4f, fill.FillAmount);
    }

    public void Dispose() => _game.Dispose();

    private static string Text(SceneComponent view) => view.GetComponent<Label>()!.Text;

    // Previous: the active look; Current: the inactive look with its indicator; Next: the inactive look alone.
    private static int StateOf(LevelWidgetView widget) =>
        ReferenceEquals(widget.backgroundSprite.Material, widget.activeMaterial) ? 0 : widget.currentIndicator.Enabled ? 1 : 2;
}
