/*
 * Checks which level is loaded at start-up, after a won or lost round and past the end of the zone
 * list, and what a load leaves in the meta context, the scenes and the storage. Most tests boot a
 * game, put it into GameOver with EndRound, click Continue and step frames until the state is
 * Gameplay again. Others call LevelService directly to reach a level without playing there. The
 * last group covers overlapping requests, a scene that cannot be loaded and the reuse of the zone
 * component.
 */
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Level;

[Collection(BootedGameCollection.Name)]
public sealed class LevelLoadTests
{
    /// <summary>
    /// Stored numbers are clamped, not rejected. Zone 0 has three levels, so a stored level 9
    /// becomes 2, the last index, and -4 becomes 0; a stored zone of -3 becomes zone 0 while its
    /// level 1 is kept.
    /// </summary>
    public static TheoryData<int, int, int, int, string> StoredLevels => new()
    {
        // stored zone, stored level -> current zone, current level, scene
        { 0, 1, 0, 1, "Level_1_2" },
        { 0, 9, 0, 2, "Level_1_3" },
        { 0, -4, 0, 0, "Level_1_1" },
        { -3, 1, 0, 1, "Level_1_2" },
        { 1, 2, 1, 2, "Level_2_3" },
    };

    /// <summary>
    /// Only Success moves on; Failure and None both repeat the level. Winning level 2, the last of
    /// zone 0, carries over to level 0 of zone 1.
    /// </summary>
    public static TheoryData<int, int, GameResult, int, int, string> Continuations => new()
    {
        // from zone, level, with result -> zone, level, scene
        { 0, 0, GameResult.Success, 0, 1, "Level_1_2" },
        { 0, 1, GameResult.Failure, 0, 1, "Level_1_2" },
        { 0, 1, GameResult.None, 0, 1, "Level_1_2" },
        { 0, 2, GameResult.Success, 1, 0, "Level_2_1" },
    };

    [Fact]
    public void A_new_player_starts_on_level_0_of_zone_0_in_its_own_scene_under_the_core_scene()
    {
        using var game = BootedGame.InMainMenu();
        var meta = game.Contexts.meta;
        var zones = game.CoreContainer.Resolve<ZoneList>();

        Assert.Equal((0, 0), (meta.currentZone.number, meta.currentLevel.number));
        Assert.Same(zones.zones[0], meta.currentZone.config);
        Assert.Same(zones.zones[0].levels[0], meta.currentLevel.levelConfig);
        var scene = Assert.Single(game.Host.Scenes.LoadedScenes, s => LevelScenes.Names.Contains(s.Name));
        Assert.Equal("Level_1_1", scene.Name);
        Assert.Equal(
            [LevelScenes.BoardName, LevelScenes.PlayerSpawnPointName, LevelScenes.EnemySpawnPointName],
            scene.RootObjects.Select(o => o.Name));
        // The level scene's container is a child of the core container, so the level can resolve
        // the core services.
        Assert.Same(game.CoreContainer, game.Containers.For(scene).Parent);
        Assert.Equal(GameResult.None, meta.gameResult.value);
        Assert.Equal(0f, meta.levelProgress.value);
        var storage = game.CoreContainer.Resolve<IStorageService>();
        // The fallback of -1 tells a missing key from a stored 0, so this proves that loading the
        // first level also saved it.
        Assert.Equal((0, 0), (storage.GetInt(SaveKeys.zone, -1), storage.GetInt(SaveKeys.level, -1)));
    }

    [Theory]
    [MemberData(nameof(StoredLevels))]
    public void Start_up_loads_the_stored_level_clamped_into_its_zone(int storedZone, int storedLevel, int zone, int level, string scene)
    {
        // The preferences are filled before the boot, because start-up is what reads the stored
        // zone and level.
        using var game = new BootedGame(preferences =>
        {
            preferences.SetInt(SaveKeys.zone, storedZone);
            preferences.SetInt(SaveKeys.level, storedLevel);
        });
        game.StepUntilBooted();

        Assert.Equal((zone, level), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        Assert.Equal(scene, game.Contexts.meta.currentLevel.levelConfig.sceneName);
        Assert.Same(game.Host.Scenes.GetScene(scene), game.Host.Scenes.ActiveScene);
    }

    [Fact]
    public void Play_enters_the_round_of_the_loaded_level()
    {
        using var game = BootedGame.InMainMenu();

        game.Host.Click(game.Host.FindComponents<Button>().Single(b => b.Name == "PlayButton"));
        game.StepPhysics();
        game.Host.StepFrames(1);

        Assert.Equal(GameState.Gameplay, game.CurrentState);
        Assert.NotNull(game.Host.Scenes.GetScene("Level_1_1"));
    }

    [Theory]
    [MemberData(nameof(Continuations))]
    public void Continue_loads_the_next_level_after_a_win_and_the_same_one_otherwise_and_starts_its_round(
        int fromZone, int fromLevel, GameResult result, int zone, int level, string scene)
    {
        using var game = ZoneListFixture.Boot(GameLauncher.LoadConfigurationMap().defaultConfig.GetConfig<ZoneList>()!, fromZone, fromLevel);
        var oldScene = game.Host.Scenes.ActiveScene!;
        // This entity stands for whatever a round leaves in the game context. It must be disabled
        // after the level change, or things from the old round would live on in the new one.
        var roundEntity = game.Contexts.game.CreateEntity();
        EndRound(game, result);

        ClickContinue(game);
        game.Host.StepUntil(() => game.CurrentState == GameState.Gameplay, maxFrames: 120);
        game.StepPhysics();

        var meta = game.Contexts.meta;
        Assert.Equal((zone, level, scene), (meta.currentZone.number, meta.currentLevel.number, meta.currentLevel.levelConfig.sceneName));
        Assert.Same(game.Host.Scenes.GetScene(scene), game.Host.Scenes.ActiveScene);
        // The old scene must be unloaded as well as replaced as the active one, otherwise two
        // levels would be loaded side by side.
        Assert.False(oldScene.IsLoaded);
        Assert.DoesNotContain(oldScene, game.Host.Scenes.LoadedScenes);
        Assert.False(roundEntity.isEnabled);
        Assert.Equal(GameResult.None, meta.gameResult.value);
        Assert.False(meta.hasLevelLoading);
        var storage = game.CoreContainer.Resolve<IStorageService>();
        Assert.Equal((zone, level), (storage.GetInt(SaveKeys.zone, -1), storage.GetInt(SaveKeys.level, -1)));
    }

    [Fact]
    public void Winning_the_last_level_of_the_last_zone_loops_to_the_configured_zone()
    {
        using var game = BootedGame.InMainMenu();
        var zones = game.CoreContainer.Resolve<ZoneList>();
        // Jumps to level 2 of the last zone without starting its round, so that the next win runs
        // off the end of the list.
        game.Host.Await(() => game.CoreContainer.Resolve<LevelService>().LoadLevel(zones.zones.Count - 1, 2, false));
        EndRound(game, GameResult.Success);

        ClickContinue(game);
        game.Host.StepUntil(() => game.CurrentState == GameState.Gameplay, maxFrames: 120);

        var meta = game.Contexts.meta;
        // The zone number keeps counting past the list while the config wraps. With N zones, the
        // win leads to zone number N, whose config is the one at index loopAgainFrom.
        Assert.Equal((zones.zones.Count, 0), (meta.currentZone.number, meta.currentLevel.number));
        Assert.Same(zones.zones[zones.loopAgainFrom], meta.currentZone.config);
        // Only membership is checked, because the authored list shuffles its levels once it loops,
        // so level number 0 need not be the first level in the zone.
        Assert.Contains(meta.currentLevel.levelConfig, zones.zones[zones.loopAgainFrom].levels);
    }

    [Fact]
    public void A_continue_ends_the_calls_of_the_round_and_begins_a_new_round()
    {
        using var game = BootedGame.InMainMenu();
        var timeline = game.CoreContainer.Resolve<RoundTimeline>();
        var round = timeline.RoundId;
        var fired = false;
        timeline.CallAfter(5f, () => fired = true);
        EndRound(game, GameResult.Failure);

        ClickContinue(game);
        game.Host.StepUntil(() => game.CurrentState == GameState.Gameplay, maxFrames: 120);
        // Six seconds outlast the five-second delay on their own, so a call that survived the
        // level change would have fired by now.
        game.Host.StepSeconds(6);

        Assert.False(fired);
        Assert.Equal(0, timeline.LiveCount);
        Assert.Equal(round + 1, timeline.RoundId);
    }

    [Fact]
    public void A_second_continue_while_the_level_loads_is_dropped_and_a_second_load_is_refused()
    {
        using var log = Log.Capture();
        using var game = BootedGame.InMainMenu();
        EndRound(game, GameResult.Success);
        var loads = 0;
        // Counts the changes of the level loading component; a second load that really began would
        // raise the count to 2.
        game.Contexts.meta.CreateEntity().AddAnyLevelLoadingListener(new LevelLoadingCounter(() => loads++));

        var service = game.CoreContainer.Resolve<LevelService>();

        ClickContinue(game);
        game.Host.StepSeconds(0.2);

        // The cover of the level change takes the pointer by now, so the second request comes straight.
        game.Contexts.input.isLoadLevelRequest = true;
        // The direct call below has to arrive while the first load is running, since that is the
        // case in which LevelService refuses one.
        game.Host.StepUntil(() => service.IsLoading, maxFrames: 60);
        var refused = service.LoadLevel(1, 1, false);
        game.Host.StepUntil(() => game.CurrentState == GameState.Gameplay, maxFrames: 120);

        // A refused load gives back a task that completed normally, so callers see no exception;
        // the warning in the log is the only sign.
        Assert.True(refused.IsCompletedSuccessfully);
        Assert.Equal(1, loads);
        // The win on (0, 0) leads to (0, 1). Reaching (1, 1) would mean that the refused load had
        // gone through.
        Assert.Equal((0, 1), (game.Contexts.meta.currentZone.number, game.Contexts.meta.currentLevel.number));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("dropped"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("refused"));
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_load_that_fails_after_a_round_is_reported_once_and_the_tree_goes_on()
    {
        // Level 0 keeps a valid scene so that the game can boot; the win then leads straight to
        // the broken level 1.
        var zones = ZoneListFixture.Create(0, false, 2);
        zones.zones[0].levels[1].sceneName = "NoSuchLevel";
        using var log = Log.Capture();
        using var game = ZoneListFixture.Boot(zones);
        EndRound(game, GameResult.Success);

        ClickContinue(game);
        game.Host.StepSeconds(2);
        // Requesting a state after the failure checks that the game still handles state changes
        // and that the failed load did not stop it.
        game.GameStateService.RequestStateChange(GameState.GameOver);
        game.StepPhysics();

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("NoSuchLevel", error.Exception!.Message);
        Assert.False(game.Contexts.meta.hasLevelLoading);
        Assert.Equal(GameState.GameOver, game.CurrentState);
        // The level number has already moved on when the scene fails to load, and it is not rolled
        // back.
        Assert.Equal(1, game.Contexts.meta.currentLevel.number);
    }

    [Fact]
    public void Reloading_the_same_zone_keeps_its_component_and_a_new_zone_number_replaces_it_even_on_the_same_zone()
    {
        // Two zones of one level each, looping from index 1, make the last zone follow itself:
        // zone number 2 maps to index 1 again.
        using var game = ZoneListFixture.Boot(ZoneListFixture.Create(1, false, 1, 1), zone: 1);
        var service = game.CoreContainer.Resolve<LevelService>();
        var first = game.Contexts.meta.currentZone;

        game.Host.Await(() => service.RestartCurrentStage(false));
        Assert.Same(first, game.Contexts.meta.currentZone);

        // The next level after (1, 0) is (2, 0), which has the same config under a new number. The
        // component must still be replaced, so code comparing configs alone would miss this
        // change.
        game.Host.Await(() => service.LoadNextLevel(false));
        Assert.NotSame(first, game.Contexts.meta.currentZone);
        Assert.Same(first.config, game.Contexts.meta.currentZone.config);
        Assert.Equal(2, game.Contexts.meta.currentZone.number);
    }

    /// <summary>
    /// Puts the game into GameOver directly instead of playing a round, then stores the result by
    /// which Continue chooses the next level. The second of stepping lets the game react before a
    /// test clicks the button.
    /// </summary>
    private static void EndRound(BootedGame game, GameResult result)
    {
        game.GameStateService.SetState(GameState.GameOver);
        game.GameStateService.SetGameResult(result);
        game.Host.StepSeconds(1);
    }

    /// <summary>
    /// Single throws when there is no such button or more than one, so a changed screen fails here
    /// and not later in the test.
    /// </summary>
    private static void ClickContinue(BootedGame game) =>
        game.Host.Click(game.Host.FindComponents<Button>().Single(b => b.Name == "ContinueButton"));

    private sealed class LevelLoadingCounter(Action onChange) : IAnyLevelLoadingListener
    {
        public void OnAnyLevelLoading(MetaEntity entity, Task task) => onChange();
    }
}
