using System.Numerics;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skills;

/// <summary>
/// A booted game in its first round, on the level's own 3x3 board, with items put into its cells as
/// a spin puts them (placement order is the order of <see cref="Place"/>) and the clock and the
/// reels driven by hand, so each skill can be played on a board laid out for it.
/// </summary>
public sealed class TestBoard : IDisposable
{
    private readonly Dictionary<(int X, int Y), GameEntity> _cells = [];

    public TestBoard()
    {
        Game = BootedGame.InMainMenu();
        Game.Host.Click(Game.Host.FindComponents<Button>().Single(b => b.Name == "PlayButton"));
        Game.Host.StepUntil(() => Game.CurrentState == GameState.Gameplay, maxFrames: 30);

        // The round opens with the first enemy walking in; the board's turn comes once the clock waits for a spin.
        Game.Host.StepUntil(() => Game.Contexts.game.hasCombatClock && Game.Contexts.game.combatClock.current == CombatClockState.PlayerSpin, maxFrames: 300);
        Game.Host.StepFrames(1);
        foreach (var cell in Contexts.game.GetGroup(GameMatcher.Cell).GetEntities())
        {
            _cells.Add((cell.boardPosition.value.X, cell.boardPosition.value.Y), cell);
        }
    }

    public BootedGame Game { get; }

    public Contexts Contexts => Game.Contexts;

    public PlayerConfig PlayerConfig => Game.CoreContainer.Resolve<PlayerConfig>();

    public GameEntity this[int x, int y] => _cells[(x, y)];

    /// <summary>The world place of the cell at (x, y).</summary>
    public Vector3 PlaceOf(int x, int y) => this[x, y].transform.instance.Position;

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
}
