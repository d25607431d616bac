/*
 * Checks how the game controller runs its two system trees, the fixed-step and the variable-step
 * one, and what the containers around it provide. Most tests boot the game, add a TreeProbe to a
 * tree and step frames to see when it runs. State requests are handled and cleaned up in the fixed
 * tree, so they depend on physics steps, not on frames alone.
 */
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Core;

[Collection(BootedGameCollection.Name)]
public sealed class GameControllerTests
{
    /// <summary>
    /// Shared by the probes of both trees, so that it shows the order between them.
    /// </summary>
    private readonly List<string> _journal = [];

    [Fact]
    public void FrameTimer_holds_the_values_of_the_step_or_frame_that_is_running()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        var timer = game.CoreContainer.Resolve<FrameTimer>();
        var clock = game.Host.Clock;
        var stepSamples = new List<(float Delta, float Scaled, float Expected)>();
        var frameSamples = new List<(float Delta, float Scaled, float Unscaled)>();
        game.CoreContainer.Resolve<FixedStepSystems>().Add(new TreeProbe("fixed", _journal)
        {
            OnExecute = () => stepSamples.Add((timer.DeltaTime, timer.ScaledTime, clock.FixedTime)),
        });
        game.CoreContainer.Resolve<VariableStepSystems>().Add(new TreeProbe("variable", _journal)
        {
            OnExecute = () => frameSamples.Add((timer.DeltaTime, timer.ScaledTime, timer.UnscaledTime)),
        });
        // At half speed a frame's delta shrinks to 0.5/60 of a second, while the fixed step keeps
        // its 0.02 and merely comes less often.
        clock.TimeScale = 0.5f;

        game.Host.StepFrames(30);

        Assert.Equal(0.02f, timer.FixedStep);
        // Assert.All passes on an empty list, so this makes sure that steps were sampled.
        Assert.NotEmpty(stepSamples);
        Assert.All(stepSamples, s => Assert.Equal((0.02f, s.Expected), (s.Delta, s.Scaled)));
        Assert.Equal(30, frameSamples.Count);
        Assert.All(frameSamples, s => Assert.Equal(0.5f / 60f, s.Delta, 1e-6f));
        Assert.True(frameSamples[^1].Unscaled > frameSamples[^1].Scaled);
        Assert.Equal(60, clock.TargetFrameRate);
    }

    [Fact]
    public void At_time_scale_zero_no_step_runs_and_requests_wait()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        game.Host.Clock.TimeScale = 0f;

        game.GameStateService.RequestStateChange(GameState.Gameplay);
        game.Host.StepFrames(20);
        Assert.Equal(GameState.MainMenu, game.CurrentState);
        // The request's cleanup belongs to the fixed step too, so with no step running it is
        // neither handled nor removed.
        Assert.Single(game.Contexts.input.Requests());

        game.Host.Clock.TimeScale = 1f;
        game.StepPhysics();
        Assert.Equal(GameState.Gameplay, game.CurrentState);
    }

    [Fact]
    public void A_failing_execute_pass_skips_the_cleanup_of_its_step_and_the_next_step_runs_again()
    {
        // The controller's failure goes to the log and does not reach the test, so the log is
        // where it has to be looked for.
        using var log = Log.Capture();
        using var game = new BootedGame();
        game.StepUntilBooted();
        var failures = 1;
        game.CoreContainer.Resolve<FixedStepSystems>().Add(new TreeProbe("thrower", _journal)
        {
            OnExecute = () =>
            {
                // The counter starts at 1, so the first pass throws and later ones find 0 or less
                // and run through.
                if (failures-- > 0)
                {
                    throw new InvalidOperationException("probe failure");
                }
            },
        });

        game.GameStateService.RequestStateChange(GameState.Gameplay);
        // A frame of 1/60 second is shorter than the 0.02 second step, so this runs a single step
        // and the leftovers of the failed one can still be seen.
        game.StepPhysics();
        // The game state group stands first in the fixed tree and the thrower last, so the change
        // was made before the failure. The request remains because the cleanup pass was skipped.
        Assert.Equal(GameState.Gameplay, game.CurrentState);
        Assert.True(Assert.Single(game.Contexts.input.Requests()).hasGameStateChangeRequest);
        Assert.Contains(log.Entries, e => e.Exception?.Message == "probe failure");

        game.StepPhysics();
        Assert.Empty(game.Contexts.input.Requests());
    }

    [Fact]
    public void Destroying_the_controller_tears_down_the_fixed_tree_first_and_keeps_the_entities()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        game.CoreContainer.Resolve<FixedStepSystems>().Add(new TreeProbe("fixed", _journal));
        game.CoreContainer.Resolve<VariableStepSystems>().Add(new TreeProbe("variable", _journal));

        game.Host.FindComponent<GameController>().SceneObject.Destroy();
        // The tear-down is looked at after a frame has run, as destruction is not expected to be
        // complete on return from Destroy.
        game.Host.StepFrames(1);

        Assert.Equal(["fixed", "variable"], _journal);
        Assert.True(game.Contexts.meta.hasGameState);
    }

    [Fact]
    public void New_Game_and_Input_entities_receive_their_creation_index_as_Id()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();

        var gameEntity = game.Contexts.game.CreateEntity();
        var inputEntity = game.Contexts.input.CreateEntity();

        // No frame runs in between, so the Id is there as soon as CreateEntity returns.
        Assert.Equal(gameEntity.CreationIndex, gameEntity.id.value);
        Assert.Equal(inputEntity.CreationIndex, inputEntity.id.value);
    }

    [Fact]
    public void The_core_container_resolves_the_boot_bindings_and_one_game_state_service_of_its_own()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();
        var boot = game.Containers.For(game.Host.Scenes.GetScene("Boot")!);

        Assert.Same(boot.Resolve<FrameTimer>(), game.CoreContainer.Resolve<FrameTimer>());
        // The two scenes hold different state services, so code that means the running game must
        // resolve it from the core container.
        Assert.NotSame(boot.Resolve<GameStateService>(), game.GameStateService);
        Assert.Same(game.Host.FindComponent<GameController>(), game.CoreContainer.Resolve<GameController>());
    }

    [Fact]
    public void The_core_scene_reaches_the_authored_configuration_of_the_root()
    {
        using var game = new BootedGame();
        game.StepUntilBooted();

        // No installer is passed in, so BootedGame adds the authored configuration to the root.
        // Getting the same instance shows that the core scene inherits it and makes no copy.
        Assert.Same(game.Containers.Root.Resolve<PlayerConfig>(), game.CoreContainer.Resolve<PlayerConfig>());
        Assert.NotNull(game.CoreContainer.Resolve<ABTestConsoleCommands>());
    }
}
