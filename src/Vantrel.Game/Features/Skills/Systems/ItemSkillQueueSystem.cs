using Vantrel.Entities;

namespace Vantrel;

/// <summary>
/// Runs the skill queue every frame while it is checked: walks the map in order, waits while a
/// triggered cell's skill runs, drops a cell that has lost its item, skips done cells and triggers
/// the first waiting one, so at most one skill runs and at most one starts per frame. In the frame
/// the walk finds every entry done, the check ends and the points are collected.
/// </summary>
public sealed class ItemSkillQueueSystem : IExecuteSystem
{
    private readonly Contexts _contexts;

    public ItemSkillQueueSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Execute()
    {
        var game = _contexts.game;
        if (!game.isItemSkillChecking || !game.hasSkillsCheck)
        {
            return;
        }

        var map = game.skillsCheck.skillsCheckDict;
        foreach (var (cell, done) in map)
        {
            if (cell.isItemSkillTriggered)
            {
                return;
            }

            if (!cell.hasCellItem)
            {
                CheckSkillAsDone(cell);
                return;
            }

            if (done)
            {
                continue;
            }

            cell.isItemSkillTriggered = true;
            break;
        }

        if (AllDone(map))
        {
            game.isItemSkillChecking = false;
            game.CreateEntity().isCollectPointsRequest = true;
        }
    }

    /// <summary>The queue's own form of the done protocol: the cell leaves the map instead of being marked.</summary>
    public void CheckSkillAsDone(GameEntity cell)
    {
        cell.isItemSkillTriggered = false;
        var map = _contexts.game.skillsCheck.skillsCheckDict;
        map.Remove(cell);
        _contexts.game.ReplaceSkillsCheck(map);
    }

    private static bool AllDone(Dictionary<GameEntity, bool> map)
    {
        foreach (var (_, done) in map)
        {
            if (!done)
            {
                return false;
            }
        }

        return true;
    }
}
