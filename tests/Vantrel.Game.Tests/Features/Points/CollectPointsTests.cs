/*
 * Runs a points collection on a TestBoard from the request to the banked budget. Collect only
 * raises a request entity; stepping the host then shows the points, sends particles, writes
 * totalPoints and totalRoundPoints after timeForSumPoints plus collectionTime, and moves the
 * combat clock on a second later. Cells and the damage-sum boost must therefore be set before
 * Collect, and each check depends on how far the host has been stepped.
 */
using Vantrel.Common;
using Vantrel.Content.Effects;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Skills;

namespace Vantrel.Game.Tests.Points;

[Collection(BootedGameCollection.Name)]
public sealed class CollectPointsTests : IDisposable
{
    private readonly TestBoard _board = new();

    private GameContext Game => _board.Contexts.game;

    private PlayerConfig Config => _board.PlayerConfig;

    /// <summary>
    /// The rows sum first, then multiply and round: 9 x 1.01 = 9.09 gives 9, 2 x 1.25 = 2.5 gives
    /// 2, and 6 x 1.25 = 7.5 gives 8. The two halves go in different directions, which only
    /// rounding to even does.
    /// </summary>
    public static TheoryData<float, int[], int[], int> Sums => new()
    {
        // damage-sum boost, base points and bonus points of the cells -> points banked
        { 1.01f, [3, 2], [0, 4], 9 },
        { 1.25f, [1, 1], [0, 0], 2 },
        { 1.25f, [2, 1], [3, 0], 8 },
        { 1f, [0, 0, 0], [0, 0, 0], 0 },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void The_sum_of_base_and_bonus_points_is_raised_by_the_damage_sum_and_rounded_half_to_even(float damageSum, int[] basePoints, int[] bonus, int banked)
    {
        SetDamageSum(damageSum);
        for (var i = 0; i < basePoints.Length; i++)
        {
            _board.Place(i, 0, TestBoard.ItemKind("Item" + i, basePoints[i]));
            // The bonus is set on the cell's entity, so the item has to be placed first.
            _board[i, 0].ReplaceBonusPoints(bonus[i], false, 0, false);
        }

        Collect();
        _board.Game.Host.StepSeconds(Config.timeForSumPoints + Config.collectionTime + 0.05f);

        Assert.Equal(banked, Game.totalPoints.value);
        Assert.Equal(banked, Game.totalRoundPoints.value);
    }

    [Fact]
    public void A_second_collection_adds_to_the_budget_and_the_round_score_on_the_same_entity()
    {
        _board.Place(0, 0, TestBoard.ItemKind("Sword", 4));
        Collect();
        _board.Game.Host.StepSeconds(3);
        // Only the budget is lowered, so the two totals part: 1 + 4 = 5 for the budget against 4 +
        // 4 = 8 for the round.
        Game.ReplaceTotalPoints(1); // the attack spent most of the budget

        Collect();
        _board.Game.Host.StepSeconds(3);

        Assert.Equal(5, Game.totalPoints.value);
        Assert.Equal(8, Game.totalRoundPoints.value);
        Assert.Same(Game.totalPointsEntity, Game.totalRoundPointsEntity);
    }

    [Fact]
    public void The_steps_come_at_their_times_and_the_clock_moves_on_a_second_after_the_budget()
    {
        _board.SetClock(CombatClockState.PlayerSpin);
        _board.Game.Host.StepFrames(1);
        _board.Place(1, 1, TestBoard.ItemKind("Sword", 4));
        var shown = 0;
        var showListener = Game.CreateEntity();
        // The listener sits on an entity of its own and has to be there before the request, or the
        // first showing would go uncounted.
        showListener.AddAnyShowPointsRequestListener(new ShowCounter(() => shown++));

        Collect();
        _board.Game.Host.StepFrames(1);
        Assert.Equal(1, shown);

        // Stops about 0.1 s before the budget is due. The next 0.15 s go about 0.05 s past it, 0.8
        // s more reach about 0.85 s after it, and the last 0.25 s cross the full second.
        _board.Game.Host.StepSeconds(Config.timeForSumPoints + Config.collectionTime - 0.1f);
        Assert.False(Game.hasTotalPoints);

        _board.Game.Host.StepSeconds(0.15f);
        Assert.Equal(4, Game.totalPoints.value);

        _board.Game.Host.StepSeconds(0.8f);
        Assert.Equal(CombatClockState.PlayerSpin, Game.combatClock.current);

        _board.Game.Host.StepSeconds(0.25f);
        Assert.NotEqual(CombatClockState.PlayerSpin, Game.combatClock.current);
        Assert.Equal(CombatClockState.PlayerSpin, Game.combatClock.previous);
    }

    [Fact]
    public void Points_fly_from_the_first_cell_that_makes_the_running_total_positive_on_and_go_back_to_their_pool()
    {
        // Placement order: shares 0, 0, 3, 0; the last cell adds nothing but still sends a point.
        _board.Place(0, 0, TestBoard.ItemKind("Blank", 0));
        // The running totals are 0, 0, 3, 3, so the third and fourth cells send a point and the
        // first two do not: two in flight.
        _board.Place(1, 0, TestBoard.ItemKind("Blank", 0));
        _board.Place(2, 0, TestBoard.ItemKind("Gem", 3));
        _board.Place(0, 1, TestBoard.ItemKind("Blank", 0));

        Collect();
        _board.Game.Host.StepSeconds(Config.timeForSumPoints + 0.05f);
        // The list is fixed now, while the points are active, so the later check looks at these
        // same objects once they are idle.
        var flying = Instances(EffectTemplates.PointsParticle).Where(o => o.ActiveSelf).ToList();

        Assert.Equal(2, flying.Count);
        _board.Game.Host.StepSeconds(Config.collectionTime + 1f);
        Assert.All(flying, p => Assert.True(p.GetComponent<PooledInstance>()!.Pool.IsIdle(p)));
        var bursts = Instances(EffectTemplates.PointsBurst);
        Assert.Equal(2, bursts.Count);
        Assert.All(bursts, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void An_empty_board_banks_0_sends_nothing_and_still_moves_the_clock_on()
    {
        _board.SetClock(CombatClockState.PlayerSpin);
        _board.Game.Host.StepFrames(1);

        Collect();
        _board.Game.Host.StepSeconds(3);

        // An empty board still writes a 0, unlike an ignored request, which leaves the component
        // off.
        Assert.Equal(0, Game.totalPoints.value);
        Assert.Equal(0, Game.totalRoundPoints.value);
        Assert.Empty(Instances(EffectTemplates.PointsParticle));
        Assert.NotEqual(CombatClockState.PlayerSpin, Game.combatClock.current);
    }

    [Fact]
    public void A_request_outside_Gameplay_is_ignored()
    {
        _board.Place(0, 0, TestBoard.ItemKind("Sword", 4));
        _board.Game.GameStateService.SetState(GameState.GameOver);
        _board.Game.Host.StepFrames(1);

        Collect();
        // Waits as long as the tests that do bank points, so a missing total means the request was
        // refused and not merely still pending.
        _board.Game.Host.StepSeconds(3);

        Assert.False(Game.hasTotalPoints);
    }

    public void Dispose() => _board.Dispose();

    private void Collect() => Game.CreateEntity().isCollectPointsRequest = true;

    private void SetDamageSum(float value)
    {
        var tree = _board.Game.CoreContainer.Resolve<UpgradeTreeConfig>().tree;
        var first = tree.First(e => e.typeConfig.type == BoostType.DamageSumBoost);
        // Turns the wanted multiplier into the boost's own unit, where one point is worth 0.01:
        // 1.25 becomes 25. The boost level is then set to 0, and the assertion confirms through
        // UpgradesService that the config really yields the wanted value.
        first.boostValue = (value - 1f) / 0.01f;
        BoostLevels.Replace(_board.Contexts.meta, BoostType.DamageSumBoost, 0);
        Assert.Equal(value, _board.Game.CoreContainer.Resolve<UpgradesService>().GetCurrentUpgradeValue(BoostType.DamageSumBoost), 5);
    }

    /// <summary>
    /// Pools are matched by the template's reference, and idle instances are included, so callers
    /// that want those in use must filter on ActiveSelf. Without a matching pool the list is empty.
    /// </summary>
    private List<SceneObject> Instances(Template template) =>
        [.. _board.Game.Host.FindComponents<ObjectPool>().Where(p => ReferenceEquals(p.Template, template)).SelectMany(p => p.Transform.Children.Select(c => c.SceneObject))];

    private sealed class ShowCounter(Action onShow) : IAnyShowPointsRequestListener
    {
        public void OnAnyShowPointsRequest(GameEntity entity) => onShow();
    }
}
