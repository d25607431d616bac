/*
 * Checks the items a player owns when a round opens: one entity per listed starting item, with
 * base points worked out from the item and the damage boost. The round tests change the level or
 * upgrades first and then call Play, since the pool is built on entering gameplay. The last test
 * boots no game and checks the configured levels directly.
 */
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Spin;

[Collection(BootedGameCollection.Name)]
public sealed class ItemPoolTests
{
    [Fact]
    public void Entering_gameplay_owns_one_item_per_listed_starting_item_and_copies_the_progression_list()
    {
        using var round = new SpinRound();
        var level = round.Level;

        round.Play();

        var items = round.Items;
        Assert.Equal(level.availableItems, items.Select(i => i.drawItem.itemConfig));
        Assert.All(items, i => Assert.Null(i.drawItem.cellOccupied));
        Assert.Equal(items.Select(i => i.drawItem.itemConfig.points), items.Select(i => i.basePoints.value));
        var progression = round.Context.progressionItems.values;
        Assert.Equal(level.progressionItems, progression);
        // Same contents but a different list, so changes to the round's list do not reach the
        // level's configuration.
        Assert.NotSame(level.progressionItems, progression);
    }

    /// <summary>
    /// A tie goes to the even neighbour: 2 + 0.5 = 2.5 gives 2, while 3 + 0.5 = 3.5 gives 4. 3 +
    /// 1.25 = 4.25 is no tie and gives 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 2)]
    [InlineData(3, 0.5f, 4)]
    [InlineData(3, 1.25f, 4)]
    [InlineData(4, 0f, 4)]
    public void Base_points_are_the_points_plus_the_base_damage_boost_rounded_half_to_even(int points, float boost, int expected)
    {
        using var round = new SpinRound();
        var item = round.Level.availableItems[0];
        item.points = points;
        round.Level.availableItems = [item];
        // With the boost's first entry bought, its value is that entry's.
        round.Game.CoreContainer.Resolve<UpgradeTreeConfig>().tree.First(e => e.typeConfig.type == BoostType.BaseDamageBoost).boostValue = boost;
        round.Game.Contexts.meta.ReplaceBaseDamageBoostLevel(0);

        round.Play();

        Assert.Equal(expected, round.Items.Single().basePoints.value);
    }

    [Fact]
    public void Every_level_lets_the_item_choice_draw_three_items_that_stay()
    {
        var zones = GameLauncher.LoadConfigurationMap().defaultConfig.GetConfig<ZoneList>()!.zones;
        foreach (var level in zones.SelectMany(z => z.levels))
        {
            // Items unique per dungeon are left out of the count and repeats count once, so three
            // different kinds must remain.
            Assert.True(level.progressionItems.Where(i => !i.isUniquePerDungeon).Distinct().Count() >= 3, level.sceneName);
            Assert.NotEmpty(level.availableItems);
        }
    }
}
