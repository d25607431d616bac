/*
 * Times building the draw lists for one frame of the gameplay screen. Setup launches the game on a
 * headless runtime, runs frames until the main menu state, requests gameplay, then adds three
 * characters and one pooled object. The benchmark runs no further frames, so each call rebuilds
 * the same scene into the shared _frame. Cleanup disposes the runtime, puts back the earlier
 * synchronization context and resets the launcher's static state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;
using Vantrel.Injection;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// The engine's share of drawing the booted game's gameplay screen without a window: the backdrop,
/// characters in the combat strip (one greyed, one half wiped by its material), the HUD, and a flight
/// of the "WorldUI" pool drawn over it by the overlay camera. Steady state, so it should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GameplayDrawingBenchmark
{
    private readonly FrameDrawing _frame = new();
    private EngineRuntime _runtime = null!;
    private SceneRenderer _renderer = null!;
    private SynchronizationContext? _previousContext;

    [Params(false, true)]
    public bool CachesShapes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameLauncher.ResetStaticState();
        _renderer = new SceneRenderer { CachesShapes = CachesShapes };
        _runtime = new EngineRuntime(new HeadlessBackend(1.0 / 60.0));
        // Saved before the switch so that Cleanup can put it back. Awaits that capture the context
        // on this thread after the switch resume through the runtime.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.SynchronizationContext);
        var containers = GameLauncher.Launch(_runtime, GameLauncher.LoadConfiguration());
        // Stops at the main menu or after 600 frames, which is 10 seconds of game time at 1/60 s
        // each. hasGameState is tested first because the state component may not exist in the
        // early frames.
        for (var i = 0; i < 600 && !(Contexts.sharedInstance.meta.hasGameState && Contexts.sharedInstance.meta.gameState.current == GameState.MainMenu); i++)
        {
            _runtime.RunFrame();
        }

        var core = _runtime.Scenes.GetScene(CoreScene.Name) ?? throw new InvalidOperationException("The game did not load its core scene.");
        var container = containers.For(core);
        container.Resolve<GameStateService>().RequestStateChange(GameState.Gameplay);
        // The request needs frames to take effect, so the screen change is played out before
        // anything is added to the scene.
        Settle();

        var sprite = Sprite.FromShape("Character", new Vector2(120f), static (p, r) => p.FillRect(r, Color.FromHex("#FF5A5F"), 20f), new Vector2(0.5f, 0f));
        AddCharacter(core, sprite, WorldLayout.PlayerPlace, null);
        AddCharacter(core, sprite, new Vector3(1.5f, WorldLayout.CombatLineY, 0f), new Material("Inactive") { Greyscale = true });
        AddCharacter(core, sprite, new Vector3(6f, WorldLayout.CombatLineY, 0f), new Material("Transition") { WipeProgress = 0.5f });
        var flight = new Template("Flight", () =>
        {
            var dot = new SceneObject("Flight");
            dot.AddComponent<SpriteRenderer>().Sprite = sprite;
            return dot;
        });
        container.Resolve<IObjectPoolService>(WorldUIPoolService.Id).Create(flight, new Vector3(2.75f, 4f, 0f), Quaternion.Identity);
        Settle();
        // One unmeasured build keeps first-time work, such as growing the lists in _frame, out of
        // the measured calls.
        _renderer.Build(_runtime, _frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        GameLauncher.ResetStaticState();
    }

    [Benchmark]
    public int BuildGameplayFrame()
    {
        _renderer.Build(_runtime, _frame);
        // Returns the vertex count of the last pass, so the build has a result that
        // BenchmarkDotNet consumes.
        return _frame.Passes[^1].List.VertexCount;
    }

    private static void AddCharacter(Scene scene, Sprite sprite, Vector3 feet, Material? material)
    {
        var renderer = scene.CreateObject("Character").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Material = material;
        renderer.Transform.Position = feet;
    }

    /// <summary>
    /// Runs 120 frames, two seconds of game time, for transitions and newly added objects to come
    /// to rest.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 120; i++)
        {
            _runtime.RunFrame();
        }
    }
}
