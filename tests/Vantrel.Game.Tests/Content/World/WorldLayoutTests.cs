/*
 * Projects world places through the main camera of a booted game onto the UI canvas and compares
 * them with the places the layout gives the combat strip and the board. The numbers rest on a
 * canvas 1080 wide and 1920 high. Canvas Y grows upwards while the layout counts from the top, so
 * FromTop flips points one way and Covers flips them back. The last test enters gameplay and looks
 * for UI graphics that would hide the world.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.World;

/// <summary>The core scene's camera against the screen layout: the world places land where the layout wants them.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class WorldLayoutTests : IDisposable
{
    /// <summary>Half the width of a character, in world units.</summary>
    private const float CharacterHalfWidth = 0.6f;

    private readonly BootedGame _game = BootedGame.InMainMenu();

    public void Dispose() => _game.Dispose();

    private Camera MainCamera => Camera.FindMain(_game.Host.Runtime) ?? throw new InvalidOperationException("The core scene has no main camera.");

    private Canvas Ui => _game.Host.FindComponents<Canvas>().Single(c => c.Name == "UI");

    [Fact]
    public void The_main_camera_shows_eight_units_across_the_portrait_width()
    {
        var view = MainCamera.WorldView;

        Assert.Equal(WorldLayout.UnitsAcross, view.Width, 3);
        // The height follows from the portrait shape: eight units across give 8 x 1920 / 1080,
        // about 14.222 units.
        Assert.Equal(WorldLayout.UnitsAcross * 1920f / 1080f, view.Height, 3);
    }

    public static TheoryData<string> Characters => new() { "enemy start", "attack line", "player" };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Characters_stand_whole_inside_the_combat_strip(string who)
    {
        var enemies = _game.CoreContainer.Resolve<EnemyConfig>();
        // Any other name falls through to the player's place, so a new row in Characters needs its
        // own case here.
        var feet = who switch
        {
            "enemy start" => new Vector3(enemies.startXPosition, WorldLayout.CombatLineY, 0f),
            "attack line" => new Vector3(enemies.attackXPosition, WorldLayout.CombatLineY, 0f),
            _ => WorldLayout.PlayerPlace,
        };

        // Two opposite corners stand for the whole character: 0.6 left of the feet at ground
        // height, and 0.6 right of them and 1.2 up. If both lie in the ranges, so does the box
        // between them.
        var left = FromTop(SpaceConversion.WorldToCanvas(feet - new Vector3(CharacterHalfWidth, 0f, 0f), MainCamera, Ui));
        var right = FromTop(SpaceConversion.WorldToCanvas(feet + new Vector3(CharacterHalfWidth, 1.2f, 0f), MainCamera, Ui));

        Assert.InRange(left.X, 0f, 1080f);
        Assert.InRange(right.X, 0f, 1080f);
        Assert.InRange(left.Y, 160f, 900f);
        Assert.InRange(right.Y, 160f, 900f);
        Assert.True(WorldLayout.CombatStrip.Contains(new Vector2(feet.X, feet.Y)));
    }

    [Fact]
    public void The_board_is_world_space_under_the_strip_with_three_rows_of_cells_inside_its_area()
    {
        var origin = FromTop(SpaceConversion.WorldToCanvas(WorldLayout.BoardOrigin, MainCamera, Ui));
        var neighbour = FromTop(SpaceConversion.WorldToCanvas(WorldLayout.BoardOrigin + new Vector3(WorldLayout.BoardCellPitch, 0f, 0f), MainCamera, Ui));

        Assert.Equal(new Vector2(540f, 1300f), origin, new ToleranceComparer(0.5f));
        // One pitch in world units must project to one cell plus one gap on the canvas, so the
        // world sizes and the canvas sizes have to change together.
        Assert.Equal(WorldLayout.BoardCellCanvasSize + WorldLayout.BoardCellCanvasGap, neighbour.X - origin.X, 2);
        Assert.InRange(WorldLayout.BoardCellSize, 1.5f, 2.2f);
        // Three rows need two pitches and one cell: a cell of 2 at a pitch of 2.2 would take 2 x
        // 2.2 + 2 = 6.4 units.
        Assert.True((2f * WorldLayout.BoardCellPitch) + WorldLayout.BoardCellSize <= WorldLayout.BoardArea.Height);
        // World Y grows upwards, so the top edge of the board has to stay below the bottom edge of
        // the strip.
        Assert.True(WorldLayout.BoardArea.Max.Y < WorldLayout.CombatStrip.Min.Y);
    }

    [Fact]
    public void The_gameplay_screen_leaves_the_strip_and_the_board_to_the_world()
    {
        _game.GameStateService.RequestStateChange(GameState.Gameplay);
        _game.Host.StepSeconds(1);
        var window = _game.Host.Scenes.FindByPath("UI/Screens/GameplayWindow")!;
        // Guards the search below: a window still hidden would have a seen alpha of 0, its
        // graphics would be filtered out, and the empty result would prove nothing.
        Assert.True(window.GetComponent<CanvasGroup>()!.Alpha > 0.99f);

        // Two points are probed, both halfway across: 530 is the middle of the strip's 160 to 900,
        // and 1300 is the height of the board's origin.
        var covering = window.GetComponentsInChildren<Graphic>()
            .Where(g => g.IsActiveAndEnabled && SeenAlpha(g) > 0f)
            .Where(g => Covers(g, new Vector2(540f, 530f)) || Covers(g, new Vector2(540f, 1300f)))
            .Select(g => g.Name)
            .ToArray();
        Assert.Empty(covering);

        // The backdrop's gradient (the camera clears to its top colour only) is drawn behind the world.
        var frame = new FrameDrawing();
        new SceneRenderer().Build(_game.Host.Runtime, frame);
        Assert.Contains(frame.Passes[^1].List.Vertices.ToArray(), v => v.Color == Palette.BackgroundBottom.ToRgba32());
    }

    /// <summary>The alpha a graphic is drawn with: its colour's, times that of every canvas group above it (a hidden screen draws nothing).</summary>
    private static float SeenAlpha(Graphic graphic)
    {
        var alpha = graphic.Color.A;
        // Starts at the graphic's own object, so a group there counts too. A colour alpha of 0.8
        // under groups of 0.5 and 1 gives 0.4, and one group at 0 hides everything below it.
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    /// <summary>Whether the graphic's canvas rect holds a point given from the canvas's top-left corner.</summary>
    private static bool Covers(Graphic graphic, Vector2 fromTop) => UiGeometry.CanvasRect(graphic.RectTransform).Contains(new Vector2(fromTop.X, 1920f - fromTop.Y));

    /// <summary>
    /// A canvas point 620 above the bottom is 1920 - 620 = 1300 below the top; applying the flip
    /// twice gives the first point back.
    /// </summary>
    private static Vector2 FromTop(Vector2 canvas) => new(canvas.X, 1920f - canvas.Y);

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for every point.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
