/*
 * Plays each kind of skill on a three by three board and checks the bonus it leaves on the cells,
 * the items it destroys and the effects it spawns. A test places items, then RunQueue stops the
 * reels and steps frames until skill checking has ended and the effects have had time to finish.
 * Bonus reads a cell's result, and Instances finds the pooled effect objects of a template. Tests
 * that must see an effect in mid-flight stop the reels and step a few frames themselves.
 */
using Vantrel.Common;
using Vantrel.Content.Effects;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skills;

/// <summary>Each skill played on the level's board through the real queue, its points read from the cells once its run is over.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class SkillEffectTests : IDisposable
{
    private readonly TestBoard _board = new();

    private GameContext Game => _board.Contexts.game;

    /// <summary>
    /// Two gems touch the ring, so each gains 2 × 3 = 6. The sword is a neighbour too but no
    /// trigger, and the ring itself gains nothing.
    /// </summary>
    [Fact]
    public void Points_for_specific_neighbours_give_each_match_the_matches_times_the_points()
    {
        var gem = TestBoard.ItemKind("Gem", 1);
        _board.Place(1, 1, TestBoard.ItemKind("Ring", 1, Skills.Make(SkillType.PointsForSpecificNeighbors, points: 3, triggers: gem)));
        _board.Place(0, 0, gem);
        _board.Place(2, 1, gem);
        _board.Place(1, 2, TestBoard.ItemKind("Sword", 4));

        RunQueue();

        Assert.Equal((6, true, 6, false), Bonus(0, 0));
        Assert.Equal((6, true, 6, false), Bonus(2, 1));
        Assert.Equal(0, Bonus(1, 2).Value);
        Assert.Equal(0, Bonus(1, 1).Value);
    }

    [Fact]
    public void A_corner_cell_looks_at_its_three_neighbours_only()
    {
        var gem = TestBoard.ItemKind("Gem", 1);
        _board.Place(0, 0, TestBoard.ItemKind("Ring", 1, Skills.Make(SkillType.PointsForSpecificNeighbors, points: 2, triggers: gem)));
        // All the other cells hold gems, so a neighbour counted by mistake would show. The corner
        // touches (1, 0), (0, 1) and (1, 1), which gives each of them 3 × 2 = 6; reaching all
        // eight gems would give 16.
        foreach (var (x, y) in Others(0, 0))
        {
            _board.Place(x, y, gem);
        }

        RunQueue();

        Assert.Equal([6, 6, 6], new[] { Bonus(1, 0).Value, Bonus(0, 1).Value, Bonus(1, 1).Value });
        Assert.Equal(0, Bonus(2, 2).Value);
    }

    [Fact]
    public void Boost_gives_its_points_to_neighbours_without_a_boost_skill_and_always_shows_10()
    {
        var boost = Skills.Make(SkillType.BoostNeighbors, points: 4);
        _board.Place(1, 1, TestBoard.ItemKind("Star", 1, boost));
        _board.Place(0, 2, TestBoard.ItemKind("Sword", 3));
        // The coin has a skill, but not a boost, so it still receives the points.
        _board.Place(2, 2, TestBoard.ItemKind("Coin", 1, Skills.Make(SkillType.AutoDestroy, lifeExpectancy: 5)));
        _board.Place(1, 0, TestBoard.ItemKind("Star2", 1, boost));

        RunQueue();

        // Value is the 4 points really gained, while the number shown is 10. Star2 sits two rows
        // away from both cells, so the 4 comes from the centre star alone.
        Assert.Equal((4, true, 10, false), Bonus(0, 2));
        Assert.Equal((4, true, 10, false), Bonus(2, 2));

        // The second boost item is never boosted, and its own boost finds no neighbour to boost.
        Assert.Equal(0, Bonus(1, 0).Value);
        Assert.Equal(0, Bonus(1, 1).Value);
    }

    [Fact]
    public void A_boost_among_boosts_only_is_done_at_once_without_effect()
    {
        var boost = Skills.Make(SkillType.BoostNeighbors, points: 4);
        _board.Place(0, 0, TestBoard.ItemKind("Star", 1, boost));
        _board.Place(1, 0, TestBoard.ItemKind("Star2", 1, boost));

        _board.StopReels();
        // Four frames are far fewer than a normal run takes, so the check below fails if a boost
        // without targets waits out its time.
        _board.Game.Host.StepFrames(4);

        Assert.False(Game.isItemSkillChecking);
        Assert.Equal(0, Bonus(0, 0).Value + Bonus(1, 0).Value);
    }

    [Fact]
    public void Destroying_neighbours_multiplies_the_base_points_flies_their_icons_in_and_shows_X()
    {
        var gem = TestBoard.ItemKind("Gem", 2);
        var bomb = _board.Place(1, 1, TestBoard.ItemKind("Bomb", 5, Skills.Make(SkillType.DestroySpecificNeighborsWithBoost, multiplier: 2, triggers: gem)));
        var gems = new[] { _board.Place(0, 1, gem), _board.Place(2, 2, gem) };
        _board.Place(1, 0, TestBoard.ItemKind("Sword", 3));

        // The reels are stopped here and not in RunQueue, because the icons must be counted after
        // a few frames, while they are still in the air.
        _board.StopReels();
        _board.Game.Host.StepFrames(5);
        var flown = Instances(EffectTemplates.FlyingSprite);
        // Count runs now and keeps a plain number. Once the queue is over the icons are back in
        // their pool, so a later count would miss them.
        var flying = flown.Count(o => o.ActiveSelf);
        // The flag keeps the reels from being stopped a second time.
        RunQueue(alreadyStopped: true);

        // The base points go from 5 to 20, a factor of 4, and the same 4 is the number the cell
        // shows, marked as multiplied. The bonus value stays 0 because the gain is in the base
        // points.
        Assert.Equal(20, bomb.basePoints.value);
        Assert.Equal((0, true, 4, true), Bonus(1, 1));
        // Both gems are destroyed and their cells emptied, while the sword, also a neighbour, is
        // no trigger and stays.
        Assert.All(gems, g => Assert.False(g.isEnabled));
        Assert.False(_board[0, 1].hasCellItem);
        Assert.False(_board[2, 2].hasCellItem);
        Assert.True(_board[1, 0].hasCellItem);
        Assert.Equal(2, flying);
        Assert.All(flown, o => Assert.True(o.GetComponent<PooledInstance>()!.Pool.IsIdle(o)));
    }

    /// <summary>
    /// Three clovers give each copy 3 × 3 × 1 = 9, though no two of them touch.
    /// </summary>
    [Fact]
    public void Copies_of_an_item_each_gain_copies_squared_times_the_points_and_only_the_first_is_triggered()
    {
        var clover = TestBoard.ItemKind("Clover", 1, Skills.Make(SkillType.PointsForSameItemsSystem, points: 1));
        _board.Place(0, 0, clover);
        _board.Place(2, 0, clover);
        _board.Place(1, 2, clover);
        _board.Place(1, 1, TestBoard.ItemKind("Sword", 3));
        var triggered = 0;
        // Listeners sit only on the copies placed second and third; the first one's trigger is
        // expected and not counted.
        _board[2, 0].AddItemSkillTriggeredListener(new Triggered(() => triggered++));
        _board[1, 2].AddItemSkillTriggeredListener(new Triggered(() => triggered++));

        RunQueue();

        Assert.Equal([9, 9, 9], new[] { Bonus(0, 0).Value, Bonus(2, 0).Value, Bonus(1, 2).Value });
        Assert.Equal(0, Bonus(1, 1).Value);
        Assert.Equal(0, triggered);
    }

    [Fact]
    public void Trails_go_back_to_their_pool_once_they_have_landed()
    {
        var gem = TestBoard.ItemKind("Gem", 1);
        _board.Place(1, 1, TestBoard.ItemKind("Ring", 1, Skills.Make(SkillType.PointsForSpecificNeighbors, points: 1, triggers: gem)));
        _board.Place(0, 0, gem);
        _board.Place(2, 2, gem);

        RunQueue();

        var trails = Instances(EffectTemplates.ItemTrail);
        // One trail for each matching neighbour, two in all.
        Assert.Equal(2, trails.Count);
        Assert.All(trails, t => Assert.True(t.GetComponent<PooledInstance>()!.Pool.IsIdle(t)));
    }

    [Fact]
    public void A_source_effect_is_placed_at_the_skilled_cell_when_the_skill_fires()
    {
        var gem = TestBoard.ItemKind("Gem", 1);
        _board.Place(1, 1, TestBoard.ItemKind("Ring", 1, Skills.Make(SkillType.PointsForSpecificNeighbors, points: 1, sourceEffect: "ItemBurst", triggers: gem)));
        _board.Place(0, 0, gem);

        // Two frames are enough for the skill to fire, and the burst is looked up before the run
        // is over.
        _board.StopReels();
        _board.Game.Host.StepFrames(2);

        var burst = Assert.Single(Instances(EffectTemplates.ItemBurst));
        Assert.Equal(_board.PlaceOf(1, 1), burst.Transform.Position);
    }

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Yields the other eight places of the three by three board, row by row.
    /// </summary>
    private static IEnumerable<(int X, int Y)> Others(int x, int y) =>
        from cy in Enumerable.Range(0, 3) from cx in Enumerable.Range(0, 3) where (cx, cy) != (x, y) select (cx, cy);

    /// <summary>
    /// Packs the cell's bonus into a tuple so that one assertion compares all four parts; Last is
    /// the number shown, which can differ from Value.
    /// </summary>
    private (int Value, bool Shown, int Last, bool Multiplied) Bonus(int x, int y)
    {
        var bonus = _board[x, y].bonusPoints;
        return (bonus.value, bonus.allowAnimation, bonus.lastBonus, bonus.multiplied);
    }

    /// <summary>Stops the reels and runs frames until the queue has asked for the points.</summary>
    private void RunQueue(bool alreadyStopped = false)
    {
        if (!alreadyStopped)
        {
            _board.StopReels();
        }

        _board.Game.Host.StepUntil(() => !Game.isItemSkillChecking, maxFrames: 1200);
        // The extra frames let trails and icons land and return to their pools, which the IsIdle
        // checks rely on.
        _board.Game.Host.StepFrames(30);
    }

    /// <summary>
    /// Pools are matched by template reference, not by name. Their children include idle and active
    /// instances alike, so a caller that wants only the active ones must filter.
    /// </summary>
    private List<SceneObject> Instances(Template template) =>
        [.. _board.Game.Host.FindComponents<ObjectPool>().Where(p => ReferenceEquals(p.Template, template)).SelectMany(p => p.Transform.Children.Select(c => c.SceneObject))];

    private sealed class Triggered(Action onTrigger) : IItemSkillTriggeredListener
    {
        public void OnItemSkillTriggered(GameEntity entity) => onTrigger();
    }
}
