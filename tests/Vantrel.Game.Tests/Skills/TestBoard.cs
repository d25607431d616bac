using System.Numerics;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skills;

/// <summary>
/// A booted game in its first round with a board of cells made as the level's cells are (a scene
/// object with its Game entity: a cell at a board position, with bonus points and a world place) and
/// items put into them as a spin puts them (placement order is the order of <see cref="Place"/>).
/// </summary>
public sealed class TestBoard : IDisposable
{
    private readonly Dictionary<(int X, int Y), GameEntity> _cells = [];
    private readonly Scene _scene;

    public TestBoard(int columns = 3, int rows = 3)
    {
        Game = BootedGame.InMainMenu();
        Game.Host.Click(Game.Host.FindComponents<Button>().Single(b => b.Name == "PlayButton"));
        Game.Host.StepUntil(() => Game.CurrentState == GameState.Gameplay, maxFrames: 30);

        // The round opens with the first enemy walking in; the board's turn comes once the clock waits for a spin.
        Game.Host.StepUntil(() => Game.Contexts.game.hasCombatClock && Game.Contexts.game.combatClock.current == CombatClockState.PlayerSpin, maxFrames: 300);
        Game.Host.StepFrames(1);
        _scene = Game.Host.Scenes.LoadedScenes.Single(s => LevelScenes.Names.Contains(s.Name));
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                _cells[(x, y)] = MakeCell(x, y);
            }
        }
    }

    public BootedGame Game { get; }

    public Contexts Contexts => Game.Contexts;

    public PlayerConfig PlayerConfig => Game.CoreContainer.Resolve<PlayerConfig>();

    public GameEntity this[int x, int y] => _cells[(x, y)];

    /// <summary>The world place of the cell at (x, y): a cell pitch apart, around the board's centre.</summary>
    public static Vector3 PlaceOf(int x, int y) =>
        WorldLayout.BoardOrigin + (new Vector3(x - 1, y - 1, 0f) * WorldLayout.BoardCellPitch);

    /// <summary>A kind of item with the given base points and skill.</summary>
    public static CellItemConfig ItemKind(string name, int points, SkillConfig? skill = null) =>
        new() { displayName = name, sprite = "Look/Star", points = points, skillConfig = skill };

    /// <summary>Puts a new owned item of <paramref name="config"/> into the cell at (x, y).</summary>
    public GameEntity Place(int x, int y, CellItemConfig config, int? basePoints = null)
    {
        var item = Contexts.game.CreateEntity();
        item.AddDrawItem(config, null);
        item.AddBasePoints(basePoints ?? config.points);
        var cell = this[x, y];
        cell.ReplaceCellItem(config, item);
        item.drawItem.cellOccupied = cell;
        return item;
    }

    /// <summary>Ends the reels' spin as the spin does: the skill check starts.</summary>
    public void StopReels()
    {
        Contexts.game.isItemSkillChecking = true;
    }

    /// <summary>Sets the combat clock's phase, after the round's first spin (before it, every step of the clock leads to the spin).</summary>
    public void SetClock(CombatClockState state)
    {
        Contexts.game.ReplaceSpinCount(Math.Max(1, Contexts.game.hasSpinCount ? Contexts.game.spinCount.value : 0));
        Contexts.game.ReplaceCombatClock(state, Contexts.game.hasCombatClock ? Contexts.game.combatClock.current : CombatClockState.None);
    }

    public void Dispose() => Game.Dispose();

    private GameEntity MakeCell(int x, int y)
    {
        var cellObject = _scene.CreateObject($"TestCell_{x}_{y}");
        cellObject.Transform.Position = PlaceOf(x, y);
        var cell = Contexts.game.CreateEntity();
        cell.isCell = true;
        cell.AddBoardPosition(new Vector2Int(x, y));
        cell.AddBonusPoints(0, false, 0, false);
        cell.AddTransform(cellObject.Transform);
        cell.AddSceneObject(cellObject);
        return cell;
    }
}
