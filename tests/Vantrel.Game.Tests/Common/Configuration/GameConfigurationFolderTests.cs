/*
 * Gives each test its own copy of the shipped configuration folder: the constructor copies the
 * JSON files to a temporary directory, the test deletes, duplicates or edits one of them, and
 * Dispose removes the copy. The spoiled folder then goes through GameLauncher, and the text of the
 * single reported problem is compared in full. The copy's last folder is named Configuration, the
 * word the expected messages start with.
 */
using Vantrel.Common;
using Vantrel.Engine.Testing;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>
/// The shipped configuration folder, copied and spoiled: each problem stops the game's load with one
/// message that names the file and the reason.
/// </summary>
// Its launch points the game's process-wide state (scene singletons, logger, audio output, start-up
// event) at its runtime, as a booted game does.
[Collection(Core.BootedGameCollection.Name)]
public sealed class GameConfigurationFolderTests : IDisposable
{
    /// <summary>
    /// The GUID in the parent folder keeps tests from touching each other's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vantrel-game-config-" + Guid.NewGuid().ToString("N"), "Configuration");

    public GameConfigurationFolderTests()
    {
        Directory.CreateDirectory(_root);
        // Without a search option only the top folder is listed, so files in subfolders would not
        // be copied.
        foreach (var file in Directory.EnumerateFiles(ConfigAssetLoader.DefaultDirectory, "*.json"))
        {
            File.Copy(file, Path.Combine(_root, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Deletes the parent with the GUID in its name; deleting only _root would leave an empty
    /// folder behind after each test.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_root)!, recursive: true);

    [Fact]
    public void A_folder_without_an_AB_map_is_refused()
    {
        File.Delete(Path.Combine(_root, "ABTestConfigMap.json"));

        Assert.Equal(
            "Configuration: holds no ABTestConfigMap asset; the game needs exactly one",
            Assert.Single(Assert.Throws<ConfigLoadException>(() => GameLauncher.LoadConfigurationMap(_root)).Problems).ToString());
    }

    [Fact]
    public void A_folder_with_two_AB_maps_is_refused()
    {
        // Both files have the same content, so the message can tell them apart only by the file
        // name.
        File.Copy(Path.Combine(_root, "ABTestConfigMap.json"), Path.Combine(_root, "SecondMap.json"));

        Assert.Equal(
            "Configuration: holds 2 ABTestConfigMap assets ('ABTestConfigMap', 'SecondMap'); the game needs exactly one",
            Assert.Single(Assert.Throws<ConfigLoadException>(() => GameLauncher.LoadConfigurationMap(_root)).Problems).ToString());
    }

    [Fact]
    public void An_enemy_that_no_template_has_stops_the_launch_with_the_closest_name()
    {
        var wave = Path.Combine(_root, "Wave_1_2.json");
        // The quotes in the search text keep longer names that contain Bat unchanged. If the wave
        // no longer named "Bat", nothing would be replaced and the expected exception would not
        // come.
        File.WriteAllText(wave, File.ReadAllText(wave).Replace("\"Bat\"", "\"Bta\"", StringComparison.Ordinal));
        using var host = new TestHost();

        var error = Assert.Throws<ConfigLoadException>(() => GameLauncher.LaunchGame(host.Runtime, _root));

        Assert.Equal(
            "Configuration/Wave_1_2.json: content[1].enemy: names no template 'Bta' (did you mean 'Bat'?)",
            Assert.Single(error.Problems).ToString());
        // The exception's own message must carry the problem too, for a reader who sees only that
        // text.
        Assert.Contains("Configuration/Wave_1_2.json: content[1].enemy: names no template 'Bta'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_configuration_list_that_holds_itself_is_refused()
    {
        var list = Path.Combine(_root, "GameConfiguration.json");
        // The new entry goes directly after "EnemyConfig", which is second in the list, hence the
        // index 2 in the message.
        File.WriteAllText(list, File.ReadAllText(list).Replace("\"EnemyConfig\"", "\"EnemyConfig\", \"GameConfiguration\"", StringComparison.Ordinal));

        Assert.Equal(
            "Configuration/GameConfiguration.json: configs[2]: names 'GameConfiguration', the asset that holds it; a list of assets cannot contain its own asset",
            Assert.Single(Assert.Throws<ConfigLoadException>(() => GameLauncher.LoadConfigurationMap(_root)).Problems).ToString());
    }
}
