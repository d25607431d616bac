/*
 * Follows start-up from the first scene to BootDone: the order of scenes and boot operations, the
 * game state at each stage, and what remains when a step fails. Scripted boot operations write
 * their names into a journal and can hold start-up open until Finish is called, which gives the
 * tests a fixed point to look at the game. Failures are read from a captured log, opened before
 * the game is created.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Boot;

[Collection(BootedGameCollection.Name)]
public sealed class StartupTests
{
    /// <summary>
    /// Shared by the scripted operations of a test, so its order is the order in which they were
    /// invoked; xUnit makes a new instance, and so an empty list, for each test.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>
    /// Null stands for nothing stored. A stored None is kept as it is, while 7 and -1 match no
    /// state and fall back to MainMenu.
    /// </summary>
    public static TheoryData<int?, GameState> StoredStartStates => new()
    {
        { null, GameState.MainMenu },
        { (int)GameState.MainMenu, GameState.MainMenu },
        { (int)GameState.Gameplay, GameState.Gameplay },
        { (int)GameState.GameOver, GameState.GameOver },
        { (int)GameState.None, GameState.None },
        { 7, GameState.MainMenu },
        { -1, GameState.MainMenu },
    };

    [Theory]
    [MemberData(nameof(StoredStartStates))]
    public void State_is_None_until_the_level_loads_then_MainMenu_until_BootDone_then_the_stored_start_state(int? stored, GameState expected)
    {
        var waiting = new ScriptedBootOperation("wait", _journal) { Waits = true };
        using var game = BootedGame.WithBootOperations(
            preferences => { if (stored is { } value) { preferences.SetInt("vtr.startingGameState", value); } },
            waiting);

        game.StepUntilCoreLoaded();
        Assert.Equal(GameState.None, game.CurrentState);
        // Created before the level loads and checked later, to show that loading the level does
        // not destroy entities that already exist.
        var earlier = game.Contexts.game.CreateEntity();

        // One journal entry means the waiting operation has been invoked, so start-up is now held
        // just before BootDone.
        game.Host.StepUntil(() => _journal.Count == 1, maxFrames: 60);
        game.Host.StepFrames(5);
        Assert.True(game.Contexts.meta.hasCurrentLevel);
        Assert.True(earlier.isEnabled);
        Assert.Equal((GameState.MainMenu, GameState.None), (game.CurrentState, game.Contexts.meta.gameState.previous));
        Assert.Equal(0, game.BootDoneCount);

        waiting.Finish();
        game.StepUntilBooted();
        // The previous state is MainMenu even where the expected one is MainMenu too, so the start
        // state is entered again and not skipped as unchanged.
        Assert.Equal((expected, GameState.MainMenu), (game.CurrentState, game.Contexts.meta.gameState.previous));
    }

    [Fact]
    public void Boot_operations_run_one_after_the_other_in_binding_order()
    {
        var first = new ScriptedBootOperation("first", _journal) { Waits = true };
        var second = new ScriptedBootOperation("second", _journal);
        using var game = BootedGame.WithBootOperations(null, first, second);

        game.Host.StepUntil(() => _journal.Count == 1, maxFrames: 60);
        Assert.True(game.Contexts.meta.isLevelLoaded);
        game.Host.StepFrames(3);
        // Three frames have passed with the first operation still pending, and the second must not
        // have begun.
        Assert.Equal(["first"], _journal);

        first.Finish();
        game.StepUntilBooted();
        Assert.Equal(["first", "second"], _journal);
    }

    [Fact]
    public void A_boot_operation_that_completes_at_once_is_not_awaited_across_a_frame()
    {
        // Declared ahead of the operations because their FrameSource functions capture it; they
        // run only during boot, when it has been assigned.
        BootedGame? game = null;
        var first = new ScriptedBootOperation("first", _journal) { FrameSource = () => game!.Host.Clock.FrameCount };
        var second = new ScriptedBootOperation("second", _journal) { FrameSource = () => game!.Host.Clock.FrameCount };
        using (game = BootedGame.WithBootOperations(null, first, second))
        {
            game.StepUntilBooted();
        }

        Assert.Equal(["first", "second"], _journal);
        // Equal frame numbers show that no frame passes between two operations that are already
        // complete.
        Assert.Equal(first.CalledAtFrame, second.CalledAtFrame);
    }

    [Fact]
    public void A_failing_boot_operation_stops_start_up_and_is_logged_with_its_step()
    {
        var failing = new ScriptedBootOperation("failing", _journal) { Fails = true };
        var later = new ScriptedBootOperation("later", _journal);
        using var log = Log.Capture();
        using var game = BootedGame.WithBootOperations(null, failing, later);

        // A fixed number of frames is stepped, since BootDone is not expected to come after the
        // failure.
        game.Host.StepFrames(30);

        Assert.Equal(["failing"], _journal);
        Assert.Equal(0, game.BootDoneCount);
        Assert.Equal(GameState.MainMenu, game.CurrentState);
        // The strapper normally goes away after BootDone, so finding it alive shows that start-up
        // stopped before its last step.
        Assert.True(SceneObject.IsAlive(game.Host.FindComponent<BootStrapper>().SceneObject));
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("boot operations", error.Message);
        Assert.IsType<InvalidOperationException>(error.Exception);
    }

    [Fact]
    public void A_BootDone_handler_that_throws_ends_start_up_there_and_is_logged()
    {
        using var log = Log.Capture();
        // Holding start-up open leaves time to add the throwing handler before BootDone is raised.
        var waiting = new ScriptedBootOperation("wait", _journal) { Waits = true };
        using var game = BootedGame.WithBootOperations(null, waiting);
        game.Host.StepUntil(() => _journal.Count == 1, maxFrames: 60);

        // Subscribed after the game state's handler, which still runs.
        BootStrapper.BootDone += () => throw new InvalidOperationException("handler failed");
        waiting.Finish();
        game.StepUntilBooted();
        game.Host.StepFrames(2);

        Assert.Equal(GameState.MainMenu, game.CurrentState);
        Assert.True(SceneObject.IsAlive(game.Host.FindComponent<BootStrapper>().SceneObject));
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("raising BootDone", error.Message);
    }

    [Fact]
    public void After_BootDone_the_strapper_is_gone_the_boot_scene_stays_and_the_first_level_scene_is_active()
    {
        using var game = new BootedGame();

        game.StepUntilBooted();
        // One more frame after BootDone lets the strapper's removal take effect before it is
        // looked for.
        game.Host.StepFrames(1);

        Assert.Empty(game.Host.FindComponents<BootStrapper>());
        Assert.NotNull(game.Host.Scenes.GetScene("Boot"));
        Assert.Same(game.Host.Scenes.GetScene("Level_1_1"), game.Host.Scenes.ActiveScene);
        Assert.Equal(1, game.BootDoneCount);
    }

    [Fact]
    public void Further_scenes_load_in_list_order_after_the_core_scene()
    {
        using var game = new BootedGame();
        // Registered in the opposite order to the list set below, so the order asserted at the end
        // can come only from that list.
        foreach (var name in new[] { "Second", "Third" })
        {
            game.Host.RegisterScene(name, _ => _journal.Add(name));
        }

        // The list has to be set after the strapper exists but before it loads further scenes,
        // hence the stop as soon as Boot is there.
        game.Host.StepUntil(() => game.Host.Scenes.GetScene("Boot") is not null, maxFrames: 5);
        game.Host.FindComponent<BootStrapper>().additionalScenesToLoad = ["Third", "Second"];
        game.StepUntilBooted();

        Assert.Equal(["Third", "Second"], _journal);
        Assert.Equal(["Boot", "Core", "Third", "Second", "Level_1_1"], game.Host.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void A_scene_that_cannot_load_stops_start_up_before_BootDone()
    {
        using var log = Log.Capture();
        using var game = new BootedGame();
        game.Host.StepUntil(() => game.Host.Scenes.GetScene("Boot") is not null, maxFrames: 5);
        // No scene is registered under this name, so loading it must fail.
        game.Host.FindComponent<BootStrapper>().additionalScenesToLoad = ["Missing"];

        game.Host.StepFrames(30);

        Assert.Equal(0, game.BootDoneCount);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("loading the scenes"));
    }
}
