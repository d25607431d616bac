using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Level;

/// <summary>
/// Zone lists made in code for the booted game: zones of the given level counts, each level a
/// configuration of its own on one of the game's level scenes, and every other authored
/// configuration beside them.
/// </summary>
public static class ZoneListFixture
{
    public static ZoneList Create(int loopAgainFrom, bool loopRandom, params int[] levelCounts)
    {
        var list = new ZoneList { loopAgainFrom = loopAgainFrom, loopRandom = loopRandom };
        var scene = 0;
        foreach (var count in levelCounts)
        {
            var zone = new ZoneConfig();
            for (var i = 0; i < count; i++)
            {
                zone.levels.Add(new LevelConfig { sceneName = LevelScenes.Names[scene++ % LevelScenes.Names.Count] });
            }

            list.zones.Add(zone);
        }

        return list;
    }

    /// <summary>The game booted into the main menu on <paramref name="zones"/>, started at the stored zone and level.</summary>
    public static BootedGame Boot(ZoneList zones, int zone = 0, int level = 0)
    {
        var authored = GameLauncher.LoadConfigurationMap().defaultConfig;
        var map = new ABTestConfigMap
        {
            forceDefault = true,
            defaultConfig = new GameConfiguration { name = "Levels", configs = [.. authored.configs.Where(static c => c is not ZoneList), zones] },
        };
        var game = new BootedGame(
            preferences =>
            {
                preferences.SetInt(SaveKeys.zone, zone);
                preferences.SetInt(SaveKeys.level, level);
            },
            new ABTestInstaller(map));
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        return game;
    }
}
