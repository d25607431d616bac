/*
 * Checks the arithmetic that turns an endless zone number into a zone of the list, a loop count, a
 * total of completed levels and an order of levels. The tests boot games on small lists from
 * ZoneListFixture, so that the expected numbers can be worked out by hand, and ask LevelService
 * for the results. The tail, meaning the zones from loopAgainFrom to the end of the list, is the
 * unit that repeats.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Level;

[Collection(BootedGameCollection.Name)]
public sealed class ZoneMappingTests
{
    /// <summary>
    /// For zone 3, level 2: the tail has 2 zones, so the index is 1 + (3 - 1) % 2 = 1 and the loop
    /// count (3 - 1) / 2 = 1. Completed is one pass of the list, 2 + 3 + 1, plus 2 levels in the
    /// current zone, which makes 8.
    /// </summary>
    public static TheoryData<int, int, int, int, int> CompletedLevels => new()
    {
        // zones [A(2), B(3), C(1)] looping from 1: zone number, level -> list index, loop count, completed
        { 0, 1, 0, 0, 1 },
        { 1, 0, 1, 0, 2 },
        { 2, 0, 2, 0, 5 },
        { 3, 2, 1, 1, 8 },
        { 4, 0, 2, 1, 9 },
        { 5, 1, 1, 2, 11 },
    };

    [Fact]
    public void Zone_numbers_past_the_end_map_onto_the_looping_tail()
    {
        using var game = ZoneListFixture.Boot(ZoneListFixture.Create(3, false, 1, 1, 1, 1, 1));
        var service = game.CoreContainer.Resolve<LevelService>();
        var zones = game.CoreContainer.Resolve<ZoneList>().zones;

        // With five zones looping from 3 the tail is 2 long, so zone 5 maps to 3 + (5 - 3) % 2 = 3
        // and zone 6 to 4.
        Assert.Equal([0, 1, 2, 3, 4, 3, 4, 3, 4], Enumerable.Range(0, 9).Select(z => zones.IndexOf(service.GetZoneForLevel(z))));
        Assert.Throws<ArgumentOutOfRangeException>(() => service.GetZoneForLevel(-1));
    }

    /// <summary>
    /// The result is (zone - 3) / 2 with integer division: zone 0 gives -3 / 2 = -1, zone 2 gives
    /// -1 / 2 = 0 and zone 8 gives 5 / 2 = 2. Callers must expect -1 well before the loop start.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 2)]
    public void The_loop_count_divides_the_distance_to_the_loop_start_by_the_tail_toward_zero(int zone, int loops)
    {
        using var game = ZoneListFixture.Boot(ZoneListFixture.Create(3, false, 1, 1, 1, 1, 1), zone);

        Assert.Equal(loops, game.CoreContainer.Resolve<LevelService>().ZoneLoopCount());
    }

    [Theory]
    [MemberData(nameof(CompletedLevels))]
    public void Completed_levels_count_every_zone_and_loop_played_before_the_current_level(int zone, int level, int index, int loops, int completed)
    {
        using var game = ZoneListFixture.Boot(ZoneListFixture.Create(1, false, 2, 3, 1), zone, level);
        var service = game.CoreContainer.Resolve<LevelService>();

        Assert.Same(game.CoreContainer.Resolve<ZoneList>().zones[index], game.Contexts.meta.currentZone.config);
        Assert.Equal((loops, completed), (service.ZoneLoopCount(), service.GetTotalCompletedLevels()));
    }

    [Fact]
    public void Looping_levels_follow_one_seeded_order_per_pass_shared_by_zones_of_equal_size()
    {
        // The tail of two zones from index 1: zone numbers 3 and 4 are pass 1, 5 and 6 pass 2, 11 pass 5, 13 pass 6.
        var orders = PlayedOrders(ZoneListFixture.Create(1, true, 1, 3, 3), 1, 3, 4, 5, 6, 11, 13);

        // Zone 1 lies in the tail, but its first pass still plays in list order; shuffling begins
        // with pass 1.
        Assert.Equal([0, 1, 2], orders[1]);
        // Sorting an order must give back 0, 1, 2, so a shuffled pass neither repeats nor skips a
        // level.
        Assert.All(orders.Values, order => Assert.Equal([0, 1, 2], order.Order()));
        Assert.Equal(orders[3], orders[4]);
        Assert.Equal(orders[5], orders[6]);
        // These orders are fixed results of the seeded shuffle, so a change to the seed or the
        // algorithm fails here. Pass 2 happens to give the list order, which is a valid shuffle.
        Assert.Equal([[2, 0, 1], [0, 1, 2], [2, 1, 0], [1, 0, 2]], new[] { orders[3], orders[5], orders[11], orders[13] });
    }

    [Fact]
    public void Without_loopRandom_looping_levels_play_in_list_order()
    {
        // The tail is a single zone here, so zone numbers 3 and 4 are passes 2 and 3, where a
        // shuffle would otherwise apply.
        var orders = PlayedOrders(ZoneListFixture.Create(1, false, 1, 3), 3, 4);

        Assert.All(orders.Values, order => Assert.Equal([0, 1, 2], order));
    }

    /// <summary>For each zone number, the list indices of the levels loaded for level numbers 0, 1 and 2, in one booted game.</summary>
    private static Dictionary<int, int[]> PlayedOrders(ZoneList list, params int[] zoneNumbers)
    {
        using var game = ZoneListFixture.Boot(list);
        var service = game.CoreContainer.Resolve<LevelService>();
        var orders = new Dictionary<int, int[]>();
        foreach (var zone in zoneNumbers)
        {
            var levels = service.GetZoneForLevel(zone).levels;
            var order = new int[levels.Count];
            for (var level = 0; level < levels.Count; level++)
            {
                // Each load is awaited before the next, because LevelService refuses a load while
                // another is running. The lambda captures the loop variable, which is also only
                // right if it has run before the variable increases.
                game.Host.Await(() => service.LoadLevel(zone, level, false));
                // Turns the loaded config back into its place in the zone, so the order is read
                // from what was loaded and not from a separate calculation.
                order[level] = levels.IndexOf(game.Contexts.meta.currentLevel.levelConfig);
            }

            orders[zone] = order;
        }

        return orders;
    }
}
