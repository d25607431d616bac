/*
 * Loads small authored assets through the loader that GameConfigLoader creates and checks the
 * resulting objects or the reported problem. One static loader serves the cases; it knows the
 * game's templates, the sprite "Sword" and the scene "Level1", so a name in the JSON resolves only
 * against these or against assets of the same load. Load turns pairs of name and text into
 * sources, after which a test either fetches an asset by its name or expects a ConfigLoadException
 * with a single problem.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>The game's own configuration classes, read the way their assets are authored.</summary>
public class GameConfigClassesTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the static field is what keeps the
    /// registries from being filled again every time.
    /// </summary>
    private static readonly ConfigAssetLoader _loader = LoaderWithSwordAndLevel1();

    /// <summary>The game's loader, with the game's templates, the sprite "Sword" and the scene "Level1".</summary>
    private static ConfigAssetLoader LoaderWithSwordAndLevel1()
    {
        var templates = new TemplateRegistry();
        GameRegistries.RegisterTemplates(templates);
        var sprites = new SpriteRegistry();
        // The draw callback is empty because these tests resolve the sprite by name and do not
        // draw it.
        sprites.Register(Sprite.FromShape("Sword", new Vector2(64f, 64f), static (_, _) => { }));
        var scenes = new SceneRegistry();
        scenes.Register("Level1", static _ => { });
        return GameConfigLoader.Create(templates, sprites, scenes);
    }

    /// <summary>
    /// The replacement hits every single quote, so an apostrophe inside a text value would end the
    /// JSON string early.
    /// </summary>
    private static ConfigAssets Load(params (string Name, string Json)[] files) =>
        _loader.Load(files.Select(f => new ConfigAssetSource(f.Name, f.Name + ".json", f.Json.Replace('\'', '"'))));

    [Fact]
    public void Levels_items_skills_waves_and_zones_share_their_items_by_identity()
    {
        // The item and the skill name each other, so the load has to resolve a cycle. "Sword" is
        // also both an asset and a sprite; the field it stands in decides which one is meant.
        var assets = Load(
            ("Sword", "{'$type': 'CellItemConfig', 'displayName': 'Sword', 'sprite': 'Sword', 'points': 3, 'skillConfig': 'Sharpen'}"),
            ("Sharpen", "{'$type': 'SkillConfig', 'skillType': 'BoostNeighbors', 'points': 2, 'triggerItems': ['Sword']}"),
            ("Wave1", "{'$type': 'WaveConfig', 'content': [{'enemy': 'Golem', 'coinReward': 3}]}"),
            ("Level1", """
                {'$type': 'LevelConfig', 'sceneName': 'Level1', 'availableItems': ['Sword'], 'waves': ['Wave1'],
                 'spinResults': [{'spinNumber': 1, 'itemsWithPositions': [{'itemConfig': 'Sword', 'position': [1, 2]}]}]}
                """),
            ("Zone1", "{'$type': 'ZoneConfig', 'levels': ['Level1']}"));

        var sword = assets.Get<CellItemConfig>("Sword");
        var level = assets.Get<LevelConfig>("Level1");
        var placed = level.spinResults[0].itemsWithPositions[0];
        // Same compares references, so separate copies with equal values would fail: the level's
        // list, the placed item and the skill's trigger must hold one object.
        Assert.Same(sword, level.availableItems[0]);
        Assert.Same(sword, placed.itemConfig);
        Assert.Same(sword, assets.Get<SkillConfig>("Sharpen").triggerItems[0]);
        // A vector is written as an array in the order x, y, so [1, 2] is x = 1 and y = 2.
        Assert.Equal(new Vector2Int(1, 2), placed.position);
        Assert.Equal(SkillType.BoostNeighbors, sword.skillConfig!.skillType);
        Assert.Equal(("Golem", 3), (level.waves[0].content[0].enemy, level.waves[0].content[0].coinReward));
        Assert.Same(level, assets.Get<ZoneConfig>("Zone1").levels[0]);
    }

    [Fact]
    public void The_player_asset_keeps_its_constructor_defaults_where_the_file_is_silent()
    {
        var player = Load(("Player", "{'$type': 'PlayerConfig', 'playerTemplate': 'Player', 'baseStats': {'maxHP': 30}, 'rerollPrice': 5, 'defaultCurveAngle': [10, 40], "
                + "'pointsParticleObj': 'PointsParticle', 'pointsParticleOnComplete': 'PointsBurst', 'attackParticleTemplate': 'AttackParticle', "
                + "'itemTrailTemplate': 'ItemTrail', 'itemBurstTemplate': 'ItemBurst', "
                + "'collectionTime': 0.5, 'attackAnimationDuration': 0.4, 'attackParticleDuration': 1, 'attackParticleSpeed': 10}"))
            .Get<PlayerConfig>("Player");

        Assert.Equal((30, 5), (player.baseStats.maxHP, player.rerollPrice));
        Assert.Equal(new Vector2(10f, 40f), player.defaultCurveAngle);
        // Neither this threshold nor the four times below are in the JSON, so the expected values
        // come from PlayerConfig itself.
        Assert.Equal(new Vector2(0.25f, 0.6f), player.hurtAmountThreshold);
        Assert.Equal((1f, 0.75f, 0.5f, 1f), (player.spinningTime, player.timeForBonusPoints, player.itemSkillsStep, player.timeForSumPoints));
    }

    [Fact]
    public void A_placed_item_without_its_item_is_refused()
    {
        // The position is given and the item is not. The level also lacks a sceneName, and the
        // single problem shows that leaving that out is accepted. The reported path carries an
        // index for each list it passes through.
        var error = Assert.Throws<ConfigLoadException>(() => Load(
            ("Level1", "{'$type': 'LevelConfig', 'spinResults': [{'itemsWithPositions': [{'position': [0, 0]}]}]}")));

        Assert.Equal(
            new ConfigProblem("Level1.json", "spinResults[0].itemsWithPositions[0].itemConfig", "is missing (a CellItemConfig is needed)"),
            Assert.Single(error.Problems));
    }

    /// <summary>
    /// A near miss earns a suggestion: 'Swrod' has two letters swapped and 'Level2' differs in one,
    /// while 'Boot' resembles no known scene and gets the bare message. A sprite left out
    /// altogether has its own wording.
    /// </summary>
    [Theory]
    [InlineData("{'$type': 'CellItemConfig', 'sprite': 'Swrod'}", "sprite", "names no sprite 'Swrod' (did you mean 'Sword'?)")]
    [InlineData("{'$type': 'CellItemConfig'}", "sprite", "must name a sprite")]
    [InlineData("{'$type': 'LevelConfig', 'sceneName': 'Level2'}", "sceneName", "names no scene 'Level2' (did you mean 'Level1'?)")]
    [InlineData("{'$type': 'LevelConfig', 'sceneName': 'Boot'}", "sceneName", "names no scene 'Boot'")]
    [InlineData("{'$type': 'SkillConfig', 'skillType': 'BoostNeighbors', 'skillSourceEffect': 'ItemBurts'}", "skillSourceEffect", "names no template 'ItemBurts' (did you mean 'ItemBurst'?)")]
    public void Sprite_scene_or_effect_name_that_no_registry_knows_stops_the_load(string json, string field, string reason)
    {
        var error = Assert.Throws<ConfigLoadException>(() => Load(("Asset", json)));

        Assert.Equal(new ConfigProblem("Asset.json", field, reason), Assert.Single(error.Problems));
    }

    [Fact]
    public void A_skill_without_a_source_effect_loads()
    {
        // An explicit null passes, unlike the misspelt 'ItemBurts' in the cases above, which is
        // refused.
        var skill = Load(("Sharpen", "{'$type': 'SkillConfig', 'skillType': 'BoostNeighbors', 'skillSourceEffect': null}")).Get<SkillConfig>("Sharpen");

        Assert.Null(skill.skillSourceEffect);
    }
}
