/*
 * Loads the JSON assets from the test output's Assets folder and runs each config's own Validate
 * over them. Read turns a file into a config object, and AssertSound demands an empty problem list
 * and hands the asset back for further checks. Relations that Validate does not cover, such as
 * walking direction or the two players' spin times, are asserted separately.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantrel.Common;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>The shipped combat assets hold sound values. Read here by plain JSON field mapping, without the game's asset references.</summary>
public class AuthoredCombatAssetsTests
{
    /// <summary>
    /// The configs keep their values in public fields, which the serializer skips unless
    /// IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    [Theory]
    [InlineData("PlayerConfig")]
    [InlineData("PlayerConfig_QuickSpin")]
    public void Player_assets_are_sound(string name) => AssertSound<PlayerConfig>(name, (a, c) => a.Validate(c));

    [Fact]
    public void Enemy_asset_is_sound_and_its_enemies_walk_left_to_the_attack_line()
    {
        var enemy = AssertSound<EnemyConfig>("EnemyConfig", (a, c) => a.Validate(c));

        // Validation only asks that the two positions differ, so the direction is checked here.
        Assert.True(enemy.startXPosition > enemy.attackXPosition);
    }

    [Theory]
    [InlineData("Wave_1_1")]
    [InlineData("Wave_1_2")]
    [InlineData("Wave_1_3")]
    public void Wave_assets_are_sound(string name) => AssertSound<WaveConfig>(name, (a, c) => a.Validate(c));

    [Fact]
    public void Quick_spin_variant_spins_faster_than_the_default_player()
    {
        var player = Read<PlayerConfig>("PlayerConfig");
        var quick = Read<PlayerConfig>("PlayerConfig_QuickSpin");

        Assert.True(quick.spinningTime < player.spinningTime);
    }

    private static T AssertSound<T>(string name, Action<T, ConfigChecks> validate)
    {
        var asset = Read<T>(name);
        var checks = new ConfigChecks();
        validate(asset, checks);
        Assert.Empty(checks.Problems);
        return asset;
    }

    private static T Read<T>(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Assets", name + ".json");
        // A file holding just the JSON literal null deserializes to null; the exception then names
        // its path.
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), _json) ?? throw new InvalidDataException(path);
    }
}
