/*
 * Checks the order and timing in which queued skills fire and the points are collected. The
 * constructor puts a trigger listener on each cell and one listener for the collect request; both
 * write down the current value of _frame. Step is the only place that advances _frame, so tests
 * must step through it and not through the host for the recorded numbers to be right. Frame 1 is
 * the first frame stepped after setup.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skills;

[Collection(BootedGameCollection.Name)]
public sealed class SkillQueueTests : IDisposable
{
    private readonly TestBoard _board = new();
    private readonly List<(GameEntity Cell, int Frame)> _triggers = [];
    private readonly List<int> _collections = [];
    private int _frame;

    public SkillQueueTests()
    {
        foreach (var cell in Game.GetGroup(GameMatcher.Cell).GetEntities())
        {
            cell.AddItemSkillTriggeredListener(new TriggerLog(c => _triggers.Add((c, _frame))));
        }

        Game.CreateEntity().AddAnyCollectPointsRequestListener(new CollectionLog(() => _collections.Add(_frame)));
    }

    private GameContext Game => _board.Contexts.game;

    private PlayerConfig Config => _board.PlayerConfig;

    [Fact]
    public void Without_skills_the_points_are_collected_in_the_first_frame_after_the_reels_stop()
    {
        _board.Place(0, 0, TestBoard.ItemKind("Sword", 3));
        _board.Place(1, 0, TestBoard.ItemKind("Shield", 2));

        _board.StopReels();
        Step(1);

        Assert.Equal([1], _collections);
        Assert.False(Game.isItemSkillChecking);
        // Items without a skill never enter the queue, so nothing delays the collection.
        Assert.Empty(Game.skillsCheck.skillsCheckDict);
    }

    /// <summary>
    /// The reversed case places the skill at (2, 2) before the one at (0, 0). Both cases pass only
    /// if the queue follows placement and not board position.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skills_run_one_at_a_time_in_placement_order_and_the_points_wait_for_the_last(bool reversed)
    {
        var gem = TestBoard.ItemKind("Gem", 1);
        var skill = Skills.Make(SkillType.PointsForSpecificNeighbors, points: 1, triggers: gem);
        var first = reversed ? (2, 2) : (0, 0);
        var second = reversed ? (0, 0) : (2, 2);
        _board.Place(first.Item1, first.Item2, TestBoard.ItemKind("First", 1, skill));
        // The centre touches both corners, so this one gem gives each skill a match.
        _board.Place(1, 1, gem);
        _board.Place(second.Item1, second.Item2, TestBoard.ItemKind("Second", 1, skill));

        _board.StopReels();
        // These frames must cover both runs; longer times in the player config would need more of
        // them.
        Step(240);

        // Each runs for one skill step and one and a half bonus times; the second starts in the frame after the first is done.
        var run = Config.itemSkillsStep + (Config.timeForBonusPoints * 1.5f);
        // Seconds become frames at 60 a second, rounded up. A step of 0.5 s with a bonus time of 1
        // s, for example, would make 0.5 + 1.5 = 2 s, or 120 frames. The ranges below allow two
        // frames more for the handover.
        var runFrames = (int)MathF.Ceiling(run * 60f);
        Assert.Equal([_board[first.Item1, first.Item2], _board[second.Item1, second.Item2]], _triggers.Select(t => t.Cell));
        Assert.Equal(1, _triggers[0].Frame);
        Assert.InRange(_triggers[1].Frame - _triggers[0].Frame, runFrames, runFrames + 2);
        var collected = Assert.Single(_collections);
        Assert.InRange(collected - _triggers[1].Frame, runFrames, runFrames + 2);
    }

    [Fact]
    public void A_queued_cell_whose_item_was_destroyed_leaves_the_queue_without_being_triggered()
    {
        // The gem needs a skill of its own to be queued at all. The bomb is placed first, so it
        // runs first and destroys the gem while that is still waiting.
        var gem = TestBoard.ItemKind("Gem", 2, Skills.Make(SkillType.PointsForSpecificNeighbors, points: 1, triggers: TestBoard.ItemKind("Nothing", 0)));
        _board.Place(0, 0, TestBoard.ItemKind("Bomb", 1, Skills.Make(SkillType.DestroySpecificNeighborsWithBoost, multiplier: 2, triggers: gem)));
        _board.Place(1, 0, gem);

        _board.StopReels();
        Step(180);

        Assert.Equal([_board[0, 0]], _triggers.Select(t => t.Cell));
        Assert.Single(_collections);
        // The cell's entry is removed, not marked as done.
        Assert.DoesNotContain(_board[1, 0], Game.skillsCheck.skillsCheckDict.Keys);
    }

    /// <summary>
    /// The configs are built in code here and do not pass through the config loader, which refuses
    /// None.
    /// </summary>
    [Theory]
    [InlineData(SkillType.None)]
    [InlineData((SkillType)42)]
    public void A_skill_that_no_system_handles_is_done_at_once_with_a_warning(SkillType kind)
    {
        _board.Place(1, 1, TestBoard.ItemKind("Odd", 1, new SkillConfig { skillType = kind }));
        // Capturing starts before the reels stop, so that the warning falls inside it.
        using var log = Log.Capture();

        _board.StopReels();
        Step(3);

        // True marks the cell as done; unlike a destroyed item's cell, it keeps its entry.
        Assert.True(Game.skillsCheck.skillsCheckDict[_board[1, 1]]);
        // One frame later than on a board without skills, since the skill takes its turn first.
        Assert.Equal([2], _collections);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Odd'", StringComparison.Ordinal));
    }

    public void Dispose() => _board.Dispose();

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Raised before the host steps, so a listener called during the first frame records 1
            // and not 0.
            _frame++;
            _board.Game.Host.StepFrames(1);
        }
    }

    private sealed class TriggerLog(Action<GameEntity> onTrigger) : IItemSkillTriggeredListener
    {
        public void OnItemSkillTriggered(GameEntity entity) => onTrigger(entity);
    }

    private sealed class CollectionLog(Action onCollect) : IAnyCollectPointsRequestListener
    {
        public void OnAnyCollectPointsRequest(GameEntity entity) => onCollect();
    }
}
