/*
 * Checks that bought upgrade levels survive in the preferences: loading at start-up, writing after
 * a purchase and reading by a later start. One test seeds preferences in memory before booting;
 * the other boots two games in turn over one preference file in a temporary directory. Both must
 * step until booted before they read levels, as start-up is what fills the level components.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Upgrades;

[Collection(BootedGameCollection.Name)]
public sealed class UpgradeLevelsStorageTests : IDisposable
{
    /// <summary>
    /// The random name keeps runs apart. The directory itself is made only by Application(), so a
    /// test that doesn't call it leaves nothing to delete.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-upgrades-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Start_up_loads_the_stored_levels_and_writes_all_six_back()
    {
        // Gold above the tree's last level stays (no purchase is lost to a shorter tree); below -1 reads as none bought.
        using var game = new BootedGame(preferences =>
        {
            preferences.SetInt(SaveKeys.healthBoostLevel, 1);
            preferences.SetInt(SaveKeys.goldBoostLevel, 99);
            preferences.SetInt(SaveKeys.freeeRerollLevel, -7);
        });
        game.StepUntilBooted();
        game.Host.StepFrames(1);

        var meta = game.Contexts.meta;
        Assert.Equal([1, -1, -1, -1, 99, -1], BoostLevels.Types.Select(t => BoostLevels.Get(meta, t)));
        var preferences = game.Host.Runtime.Application.Preferences;
        // The int.MinValue default tells a key that was written as -1 from one that was not
        // written at all.
        Assert.Equal([1, -1, -1, -1, 99, -1], BoostLevels.Types.Select(t => preferences.GetInt(BoostLevels.KeyOf(t), int.MinValue)));

        // Every gold entry counts as bought: the value is the one of the last level.
        var upgrades = game.CoreContainer.Resolve<UpgradesService>();
        var beyondTheTree = upgrades.GetCurrentUpgradeValue(BoostType.GoldBoost);
        // Moves gold from 99 to its real last level, so that the value read before can be compared
        // with the one for the complete boost.
        BoostLevels.Replace(meta, BoostType.GoldBoost, upgrades.GetMaxUpgradeLevel(BoostType.GoldBoost));
        Assert.True(beyondTheTree > 1f);
        Assert.Equal(upgrades.GetCurrentUpgradeValue(BoostType.GoldBoost), beyondTheTree);
    }

    [Fact]
    public void A_bought_level_is_written_at_the_next_frame_and_read_back_by_the_next_start()
    {
        using (var first = new BootedGame(Application()))
        {
            first.StepUntilBooted();
            BoostLevels.Replace(first.Contexts.meta, BoostType.DamageSumBoost, 0);
            first.Host.StepFrames(1);
            // The default of -5 would show up here if the key were missing, whereas a default of 0
            // would look like the bought level.
            Assert.Equal(0, first.Host.Runtime.Application.Preferences.GetInt(SaveKeys.damageSumBoostLevel, -5));

            // The first game has to end before the second one opens the same preference file.
            first.Host.Runtime.Quit();
            first.Host.StepFrames(1);
        }

        using var second = new BootedGame(Application());
        second.StepUntilBooted();

        Assert.Equal(0, second.Contexts.meta.damageSumBoostLevel.value);
        Assert.Equal(-1, second.Contexts.meta.healthBoostLevel.value);
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }

    private ApplicationServices Application()
    {
        Directory.CreateDirectory(_dataDirectory);
        // Each call opens the store anew from the same path, so the second game sees only what the
        // first one got onto disk.
        var preferences = PreferenceStore.Open(Path.Combine(_dataDirectory, PreferenceStore.DefaultFileName));
        return ApplicationServices.CreateHeadless("Reelbound", _dataDirectory, preferences);
    }
}
