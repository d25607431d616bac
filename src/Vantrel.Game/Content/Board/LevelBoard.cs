using System.Numerics;
using Vantrel.Content.Effects;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>
/// The board of a level scene: a world-space canvas at <see cref="WorldLayout.BoardOrigin"/>, in
/// reference units, holding the framed 3x3 grid of cells (column x from the left, row y from the
/// bottom) and, over them, one reel per column that covers its cells while it spins. The canvas
/// draws under the HUD and lets every touch through.
/// </summary>
internal static class LevelBoard
{
    public const int Columns = 3;
    public const int Rows = 3;

    /// <summary>The board's canvas draws after the world and before the screens' canvases.</summary>
    public const int CanvasSortOrder = -10;

    private const float FrameMargin = 14f;

    // The reels start one after another, left to right.
    private static readonly float[] _columnDelays = [0f, 0.12f, 0.24f];

    // Each reel's strip of symbols (indices into the item pictures), mixed so that no two reels
    // show the same run.
    private static readonly int[][] _reelSymbols = [[0, 3, 7, 2, 8, 4], [5, 1, 6, 9, 0, 8], [4, 7, 3, 5, 2, 1]];

    private static float Pitch => WorldLayout.BoardCellCanvasSize + WorldLayout.BoardCellCanvasGap;

    private static Vector2 CellSize => new(WorldLayout.BoardCellCanvasSize);

    public static SceneObject Build(SceneBuildContext scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = SceneObject.CreateWithRect(LevelScenes.BoardName);
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = CanvasSortOrder;
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        root.AddComponent<BoardComponent>();
        scene.Add(root);
        root.Transform.Position = WorldLayout.BoardOrigin;
        root.Transform.LocalScale = new Vector3(WorldLayout.BoardCanvasScale);
        var gridSide = (Columns * WorldLayout.BoardCellCanvasSize) + ((Columns - 1) * WorldLayout.BoardCellCanvasGap);
        root.RectTransform!.SizeDelta = new Vector2(gridSide + (2f * FrameMargin));

        LookWidgets.Decoration(root.Transform, "Frame", LookSprites.Panel).RectTransform.Fill();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                BoardCell.Build(root.Transform, new Vector2Int(column, row), PlaceOf(column, row), CellSize, EffectTemplates.ItemBurst);
            }
        }

        var reels = UiElements.CreateRect("Reels", root.Transform).Fill();
        for (var column = 0; column < Columns; column++)
        {
            BuildReel(reels, column, gridSide);
        }

        return root;
    }

    /// <summary>The centre of the cell at (column, row), from the board's centre, in the board canvas's units.</summary>
    private static Vector2 PlaceOf(int column, int row) =>
        new((column - ((Columns - 1) * 0.5f)) * Pitch, (row - ((Rows - 1) * 0.5f)) * Pitch);

    /// <summary>
    /// A reel over one column: an opaque strip of item symbols, one cell pitch apart, scrolling in a
    /// clipped viewport as tall as the column, shown only while it spins (its cover group).
    /// </summary>
    private static void BuildReel(Transform parent, int column, float height)
    {
        var reel = UiElements.CreateRect("Reel" + column, parent)
            .Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(PlaceOf(column, 0).X, 0f), new Vector2(WorldLayout.BoardCellCanvasSize, height));
        var cover = reel.SceneObject.AddComponent<CanvasGroup>();
        cover.Alpha = 0f;
        cover.Interactable = false;
        cover.BlocksRaycasts = false;
        reel.SceneObject.AddComponent<RectMask>();
        LookWidgets.Decoration(reel, "Strip", LookSprites.EmptyCell).RectTransform.Fill();
        var scroll = reel.SceneObject.AddComponent<ScrollView>();
        scroll.Vertical = true;
        scroll.Horizontal = false;

        var content = UiElements.CreateRect("Content", reel)
            .Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(WorldLayout.BoardCellCanvasSize, _reelSymbols[column % _reelSymbols.Length].Length * Pitch));
        scroll.Content = content;

        var view = reel.SceneObject.AddComponent<SpinColumnView>();
        view.scrollRect = scroll;
        view.content = content;
        view.columnDelay = _columnDelays[column % _columnDelays.Length];
        view.cover = cover;
        var symbols = ItemSprites.All;
        var strip = _reelSymbols[column % _reelSymbols.Length];
        for (var i = 0; i < strip.Length; i++)
        {
            var symbol = UiElements.CreateRect("Symbol" + i, content)
                .Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -i * Pitch), new Vector2(WorldLayout.BoardCellCanvasSize, Pitch));
            LookWidgets.Decoration(symbol, "Face", LookSprites.Cell).RectTransform
                .Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, CellSize);
            var sprite = symbols[strip[i] % symbols.Count];
            LookWidgets.Decoration(symbol, "Icon", sprite).RectTransform
                .Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, CellSize);
            view.items.Add(symbol);
        }
    }
}
