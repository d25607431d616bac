/*
 * Spoils one file in a temporary copy of the authored configuration and checks the problem that
 * GameLauncher reports for it, then checks the authored zone list itself. Working on a copy keeps
 * the real files unchanged, and the rest of the set stays valid, so the one problem must come from
 * the spoiled file.
 */
using Vantrel.Common;
using Vantrel.Content;

namespace Vantrel.Game.Tests.Level;

/// <summary>A spoiled zone list or zone in a copy of the authored configuration stops the load with one problem naming file, field and reason.</summary>
public sealed class ZoneListValidationTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps the copies of different cases apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vantrel-zones-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The upper bound is the zone count less one, so two zones allow 0 to 1. A repeated zone is
    /// reported at its later place, zones[2], with the earlier index in the reason.
    /// </summary>
    [Theory]
    [InlineData("ZoneList", """{"$type": "ZoneList", "loopAgainFrom": 2, "loopRandom": true, "zones": ["Zone_1", "Zone_2"]}""", "loopAgainFrom", "must be the index of a zone, from 0 to 1 (is 2)")]
    [InlineData("ZoneList", """{"$type": "ZoneList", "loopAgainFrom": -1, "loopRandom": true, "zones": ["Zone_1", "Zone_2"]}""", "loopAgainFrom", "must be the index of a zone, from 0 to 1 (is -1)")]
    [InlineData("ZoneList", """{"$type": "ZoneList", "loopAgainFrom": 0, "zones": []}""", "zones", "must not be empty")]
    [InlineData("ZoneList", """{"$type": "ZoneList", "loopAgainFrom": 1, "zones": ["Zone_1", "Zone_2", "Zone_1"]}""", "zones[2]", "is the zone listed already at zones[0]; each zone is listed once")]
    [InlineData("Zone_2", """{"$type": "ZoneConfig", "levels": []}""", "levels", "must not be empty")]
    public void A_zone_list_that_cannot_map_every_zone_number_stops_the_load(string asset, string json, string field, string reason)
    {
        foreach (var file in Directory.GetFiles(ConfigAssetLoader.DefaultDirectory, "*.json"))
        {
            Directory.CreateDirectory(_root);
            File.Copy(file, Path.Combine(_root, Path.GetFileName(file)));
        }

        // This has to follow the copying: it overwrites the valid copy, whereas File.Copy throws
        // when its target already exists.
        File.WriteAllText(Path.Combine(_root, asset + ".json"), json);

        var problem = Assert.Single(Assert.Throws<ConfigLoadException>(() => GameLauncher.LoadConfigurationMap(_root)).Problems);
        Assert.Equal((asset + ".json", field, reason), (Path.GetFileName(problem.File), problem.Field, problem.Reason));
    }

    [Fact]
    public void The_authored_zone_list_loops_from_its_second_zone_in_shuffled_order_over_zones_of_three_levels()
    {
        var zones = GameLauncher.LoadConfigurationMap().defaultConfig.GetConfig<ZoneList>()!;

        // Other tests build on these authored values, such as the three levels of zone 0 in their
        // completed counts, so editing the configuration can break them too.
        Assert.Equal((1, true), (zones.loopAgainFrom, zones.loopRandom));
        Assert.True(zones.zones.Count >= 2);
        Assert.All(zones.zones, zone => Assert.True(zone.levels.Count >= 3));
        Assert.All(zones.zones.SelectMany(z => z.levels), level =>
        {
            Assert.Contains(level.sceneName, LevelScenes.Names);
            Assert.NotEmpty(level.waves);
        });
    }

    public void Dispose()
    {
        // The test of the authored list never creates the directory, and Directory.Delete would
        // throw on a missing one.
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
