/*
 * Checks UpgradesService on small trees made in code, without booting a game. UpgradeTreeSample
 * builds the tree, the contexts and the service over them, and Bought then sets the six levels
 * that the service reads from the meta context. From these the tests pin how an entry's level is
 * counted, how bought entries add up to a boost's value, and what comes back for missing levels,
 * unknown boosts and entries outside the tree.
 */
namespace Vantrel.Game.Tests.Upgrades;

public sealed class UpgradesServiceTests
{
    /// <summary>
    /// Gold stands between the two health entries, so a position in the tree and a level within a
    /// boost differ: the last entry has index 2 but health level 1.
    /// </summary>
    private static readonly (BoostType, float)[] _healthGoldHealth =
        [(BoostType.HealthBoost, 10f), (BoostType.GoldBoost, 5f), (BoostType.HealthBoost, 20f)];

    /// <summary>
    /// Boosts used as factors start at 1, and those that are added as amounts start at 0.
    /// </summary>
    [Theory]
    [InlineData(BoostType.HealthBoost, 1f)]
    [InlineData(BoostType.DamageSumBoost, 1f)]
    [InlineData(BoostType.BaseDamageBoost, 0f)]
    [InlineData(BoostType.EnemyHealthDecrease, 1f)]
    [InlineData(BoostType.GoldBoost, 1f)]
    [InlineData(BoostType.FreeReroll, 0f)]
    public void With_nothing_bought_every_boost_is_its_base(BoostType type, float expected)
    {
        // The tree holds an entry for each boost, so a base value here comes from nothing being
        // bought and not from an empty tree.
        var sample = new UpgradeTreeSample(
            (BoostType.HealthBoost, 10f), (BoostType.DamageSumBoost, 10f), (BoostType.BaseDamageBoost, 1f),
            (BoostType.EnemyHealthDecrease, 10f), (BoostType.GoldBoost, 10f), (BoostType.FreeReroll, 1f)).Bought();

        Assert.Equal(expected, sample.Service.GetCurrentUpgradeValue(type));
    }

    [Fact]
    public void Entries_take_their_level_from_the_entries_of_their_boost_before_them()
    {
        var sample = new UpgradeTreeSample(_healthGoldHealth);

        Assert.Equal([0, 0, 1], sample.Tree.tree.Select(sample.Service.GetLevelOfUpgrade));
        Assert.Equal(1, sample.Service.GetMaxUpgradeLevel(BoostType.HealthBoost));
        Assert.Equal(0, sample.Service.GetMaxUpgradeLevel(BoostType.GoldBoost));
        Assert.Equal(-1, sample.Service.GetMaxUpgradeLevel(BoostType.DamageSumBoost));
    }

    /// <summary>
    /// Health entries are percentages added to 1: level 0 gives 1 + 0.10 and 110 health, level 1
    /// gives 1 + 0.10 + 0.20 and 130. Level 7 finds no further entries and stays at 130.
    /// </summary>
    [Theory]
    [InlineData(-1, 100)]
    [InlineData(0, 110)]
    [InlineData(1, 130)]
    [InlineData(7, 130)]
    public void The_bought_level_counts_the_first_entries_of_its_boost_and_a_level_beyond_the_last_counts_them_all(int level, int health)
    {
        var sample = new UpgradeTreeSample(_healthGoldHealth).Bought((BoostType.HealthBoost, level));

        var value = sample.Service.GetCurrentUpgradeValue(BoostType.HealthBoost);

        Assert.Equal(health, UpgradeHealthSystem.BoostedHealth(value, 100));
        Assert.Equal(1f, sample.Service.GetCurrentUpgradeValue(BoostType.GoldBoost));
    }

    [Fact]
    public void Values_accumulate_in_single_precision()
    {
        // Summed in double precision the boost would be 1.021 and 1500 health would round (half to
        // even) to 1532; summed in single precision, product by product, it is just below.
        var sample = new UpgradeTreeSample((BoostType.HealthBoost, 0.7f), (BoostType.HealthBoost, 0.7f), (BoostType.HealthBoost, 0.7f))
            .Bought((BoostType.HealthBoost, 2));

        var value = sample.Service.GetCurrentUpgradeValue(BoostType.HealthBoost);

        Assert.True(value < 1.021f);
        Assert.Equal(1531, UpgradeHealthSystem.BoostedHealth(value, 1500));
    }

    /// <summary>
    /// Percent boosts move by a hundredth of the entry, gold up from 1 to 1.5 and enemy health down
    /// from 1 to 0.5. Base damage and free rerolls add the entry as it stands.
    /// </summary>
    [Theory]
    [InlineData(BoostType.EnemyHealthDecrease, 50f, 0.5f)]
    [InlineData(BoostType.GoldBoost, 50f, 1.5f)]
    [InlineData(BoostType.BaseDamageBoost, 2.5f, 2.5f)]
    [InlineData(BoostType.FreeReroll, 1.5f, 1.5f)]
    public void Each_boost_steps_from_its_base_by_its_own_unit(BoostType type, float entry, float expected)
    {
        var sample = new UpgradeTreeSample((type, entry)).Bought((type, 0));

        Assert.Equal(expected, sample.Service.GetCurrentUpgradeValue(type));
    }

    [Fact]
    public void Levels_read_as_0_until_all_six_are_loaded()
    {
        var sample = new UpgradeTreeSample(_healthGoldHealth);
        // Only one of the six components exists now, so even the health level that was just set to
        // -1 reads as 0.
        sample.Contexts.meta.SetHealthBoostLevel(-1);

        Assert.Equal(0, sample.Service.GetCurrentUpgradeLevel(BoostType.HealthBoost));

        sample.Bought((BoostType.GoldBoost, 0));
        Assert.Equal(-1, sample.Service.GetCurrentUpgradeLevel(BoostType.HealthBoost));
        Assert.Equal(0, sample.Service.GetCurrentUpgradeLevel(BoostType.GoldBoost));
        // A value outside the enum gives 0 for both level and value instead of throwing.
        Assert.Equal(0, sample.Service.GetCurrentUpgradeLevel((BoostType)42));
        Assert.Equal(0f, sample.Service.GetCurrentUpgradeValue((BoostType)42));
    }

    /// <summary>
    /// Health ends at level 1 and gold at level 0, and both must be reached; higher levels count
    /// too. The four boosts without entries stay at -1 and don't stand in the way.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(1, -1, false)]
    [InlineData(1, 0, true)]
    [InlineData(5, 3, true)]
    public void All_upgrades_are_maxed_when_every_boost_of_the_tree_reached_its_last_entry(int health, int gold, bool maxed)
    {
        var sample = new UpgradeTreeSample(_healthGoldHealth).Bought((BoostType.HealthBoost, health), (BoostType.GoldBoost, gold));

        Assert.Equal(maxed, sample.Service.AreAllUpgradesMaxed());
    }

    [Fact]
    public void An_empty_tree_leaves_every_boost_at_its_base_and_counts_as_maxed()
    {
        var sample = new UpgradeTreeSample().Bought();

        Assert.True(sample.Service.AreAllUpgradesMaxed());
        Assert.All(BoostLevels.Types, type => Assert.Equal(-1, sample.Service.GetMaxUpgradeLevel(type)));
        Assert.Equal(1f, sample.Service.GetCurrentUpgradeValue(BoostType.HealthBoost));
        // With no entry in the tree to fall back on, the value is 0 and not the 5 that the passed
        // entry holds.
        Assert.Equal(0f, sample.Service.GetUpgradeValueFromTree(sample.Entry(BoostType.HealthBoost, 5f)));
    }

    [Fact]
    public void Entries_are_found_by_identity_and_one_outside_the_tree_stands_after_all_of_its_boost()
    {
        var sample = new UpgradeTreeSample(_healthGoldHealth);
        // Equal in type and value to the tree's last entry, but a separate object, so only a
        // comparison by reference tells them apart.
        var lookalike = sample.Entry(BoostType.HealthBoost, 20f);

        Assert.Equal(2, sample.Service.GetUpgradeLevelID(sample[2]));
        Assert.Equal(0, sample.Service.GetUpgradeLevelID(lookalike));
        // Both health entries of the tree count as standing before it, which makes its level 2.
        // Its ID falls back to 0, and so its value is the first entry's 10 and not its own 20.
        Assert.Equal(2, sample.Service.GetLevelOfUpgrade(lookalike));
        Assert.Equal(20f, sample.Service.GetUpgradeValueFromTree(sample[2]));
        Assert.Equal(10f, sample.Service.GetUpgradeValueFromTree(lookalike));
    }
}
