/*
 * Watches the label that shows the points budget while totalPoints is changed by hand on the game
 * context. A rise is played over several frames as a count and then a punch of the scale, whereas
 * a fall or a change of game state takes effect within one frame. The tests enter Gameplay first
 * and step frame by frame where the course of the animation matters. The last test compares the
 * label's place with the world layout.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Points;

[Collection(BootedGameCollection.Name)]
public sealed class TotalPointsLabelTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    private TotalPointsLabel PointsLabel => _game.Host.FindComponent<TotalPointsLabel>();

    private string Shown => PointsLabel.text.Text;

    [Fact]
    public void Entering_Gameplay_shows_0_and_makes_the_label_the_target_of_the_points()
    {
        EnterGameplay();

        Assert.Equal("0", Shown);
        Assert.True(_game.Contexts.game.hasTotalPointsLabel);
        Assert.Same(PointsLabel.SceneObject, _game.Contexts.game.totalPointsLabel.go);
    }

    [Fact]
    public void A_rise_counts_up_from_0_by_whole_numbers_then_punches_the_label_once_without_swinging_back()
    {
        EnterGameplay();
        // The 5 gives the label an earlier value, so that a count starting from it could be told
        // from one starting at 0.
        _game.Contexts.game.ReplaceTotalPoints(5);
        _game.Host.StepFrames(1);
        _game.Contexts.game.ReplaceTotalPoints(37);

        var shown = new List<int>();
        var scales = new List<float>();
        // Samples each frame, since the end state alone would not show a jump or a dip; 40 frames
        // have to cover both the count and the punch.
        for (var frame = 0; frame < 40; frame++)
        {
            _game.Host.StepFrames(1);
            shown.Add(int.Parse(Shown, System.Globalization.CultureInfo.InvariantCulture));
            scales.Add(PointsLabel.Transform.LocalScale.X);
        }

        // From 0 again (not from the 5 shown), never past the budget, never down, ending on it.
        Assert.True(shown[0] < 5, $"the count restarts from 0, first shown {shown[0]}");
        // A list equal to its own sorted copy never goes down; repeated values are allowed.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Equal(37, shown[^1]);
        Assert.True(shown.Distinct().Count() > 5, "the number counts up, it does not jump");

        // The punch swells up to half again and comes back to 1, never shrinking below it (vibrato 0).
        Assert.InRange(scales.Max(), 1.2f, 1.5f);
        Assert.All(scales, s => Assert.True(s >= 1f - 1e-4f, $"scale {s}"));
        Assert.Equal(1f, scales[^1], 4);
    }

    [Fact]
    public void A_fall_shows_the_new_budget_at_once()
    {
        EnterGameplay();
        _game.Contexts.game.ReplaceTotalPoints(20);
        // Lets the rise to 20 play first, so the fall starts from a label already counted up.
        _game.Host.StepSeconds(1);

        _game.Contexts.game.ReplaceTotalPoints(8);
        _game.Host.StepFrames(1);

        Assert.Equal("8", Shown);
    }

    [Fact]
    public void Every_change_of_the_game_state_shows_0_at_rest()
    {
        EnterGameplay();
        _game.Contexts.game.ReplaceTotalPoints(12);
        _game.Host.StepSeconds(0.3);

        _game.GameStateService.SetState(GameState.GameOver);
        _game.Host.StepFrames(1);

        Assert.Equal("0", Shown);
        // Both the text and the scale have to be reset, and nothing left of the rise may write
        // over them.
        Assert.Equal(Vector3.One, PointsLabel.Transform.LocalScale);
    }

    [Fact]
    public void The_label_stands_at_the_foot_of_the_combat_strip_clear_of_the_board()
    {
        EnterGameplay();
        var camera = Camera.FindMain(_game.Host.Runtime)!;
        // The rectangle is in screen units while the layout is in world units, so its lower edge
        // goes through the main camera before the two are compared.
        var screen = UiGeometry.ScreenRect(PointsLabel.SceneObject.RectTransform!);
        var bottom = SpaceConversion.ScreenToWorld(screen.Min, camera).Y;
        var centre = SpaceConversion.UiToWorld(PointsLabel.SceneObject.RectTransform!, camera).Y;
        var strip = Content.WorldLayout.CombatStrip;

        Assert.True(bottom >= Content.WorldLayout.BoardArea.Max.Y, $"The label reaches down to {bottom}, into the board (from {Content.WorldLayout.BoardArea.Max.Y}).");
        // The centre may lie from 0.5 below the strip's lower edge to 15% of its height above it.
        // For a strip starting at 2 with height 4 that is 1.5 to 2.6.
        Assert.InRange(centre, strip.Min.Y - 0.5f, strip.Min.Y + (strip.Height * 0.15f));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Single fails if there is no PlayButton or more than one. After the state is reached, one
    /// more frame lets the label react to it.
    /// </summary>
    private void EnterGameplay()
    {
        _game.Host.Click(_game.Host.FindComponents<Button>().Single(b => b.Name == "PlayButton"));
        _game.Host.StepUntil(() => _game.CurrentState == GameState.Gameplay, maxFrames: 30);
        _game.Host.StepFrames(1);
    }
}
