using System.Numerics;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Content.Effects;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>
/// The real game in the real window collecting a spin's points: the points fly from the cells over
/// the HUD to the points label, which then shows the budget.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PointsCollectionScreenshotTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly TempFolder _folder = new("vantrel-points-");

    public void Dispose()
    {
        GameLauncher.ResetStaticState();
        _folder.Dispose();
    }

    [Fact]
    public void Points_fly_over_the_hud_to_the_label_which_then_shows_the_budget()
    {
        var flightShot = _folder.File("flight.png");
        var budgetShot = _folder.File("budget.png");
        var flying = new List<Vector2>();
        string shownBudget;
        int budget;
        GameLauncher.ResetStaticState();
        var application = ApplicationServices.ForCurrentProcess("Reelbound", ["--data-dir", _folder.File("data")]);
        using (var backend = new RaylibBackend(new WindowOptions { Width = Width, Height = Height, TargetFrameRate = 60 }))
        using (var runtime = new EngineRuntime(backend, application))
        {
            // However slow the machine, a frame moves the game on by one sixtieth of a second at most,
            // so no state the shots wait for is jumped over by a long frame.
            runtime.Clock.MaximumDeltaTime = 1.0 / 60.0;
            var containers = GameLauncher.LaunchGame(runtime);
            RunUntil(runtime, () => Contexts.sharedInstance is { } c && c.meta.hasGameState && c.meta.gameState.current == GameState.MainMenu);
            var core = runtime.Scenes.GetScene(CoreScene.Name)!;
            containers.For(core).Resolve<GameStateService>().RequestStateChange(GameState.Gameplay);
            RunUntil(runtime, () => Contexts.sharedInstance.game.hasCombatClock && LoadingScreenGone(runtime));
            RunFrames(runtime, 30);

            // The enemies' phases are not what this looks at: the clock is put in the player's spin.
            var game = Contexts.sharedInstance.game;
            game.ReplaceCombatClock(CombatClockState.PlayerSpin, game.combatClock.current);
            game.CreateEntity().isSpinRequest = true;
            RunUntil(runtime, () => FlyingPoints(runtime).Any(), maxFrames: 1800);

            // Well on their way (however long the window's frames take), then held still for the shot.
            var first = FlyingPoints(runtime).First();
            var start = first.Transform.Position;
            RunUntil(runtime, () => !first.head!.ActiveSelf || Vector3.Distance(first.Transform.Position, start) > 1.5f);
            runtime.Clock.TimeScale = 0f;
            backend.RequestScreenshot(flightShot);
            runtime.RunFrame();
            var camera = Camera.FindMain(runtime)!;
            foreach (var particle in FlyingPoints(runtime))
            {
                var screen = camera.WorldToScreenPoint(particle.Transform.Position);
                flying.Add(new Vector2(screen.X, screen.Y));
            }

            runtime.Clock.TimeScale = 1f;
            RunUntil(runtime, () => game.hasTotalPoints);
            budget = game.totalPoints.value;

            // The count reaches the budget before the player's attack begins to spend it.
            var label = runtime.Scenes.FindAll<TotalPointsLabel>(includeInactive: false).Single();
            RunUntil(runtime, () => label.Shown == budget, maxFrames: 60);
            shownBudget = label.text.Text;
            backend.RequestScreenshot(budgetShot);
            runtime.RunFrame();
            application.Shutdown();
        }

        Assert.NotEmpty(flying);
        var shot = ScreenshotPixels.Load(flightShot);
        foreach (var point in flying)
        {
            // A glowing gold dot, drawn over whatever HUD or board lies under it.
            var pixel = shot.At((int)point.X, Height - 1 - (int)point.Y);
            Assert.True(pixel.R > 200 && pixel.G > 160 && pixel.B < 190, $"The point at {point} shows {pixel}.");
        }

        Assert.True(budget > 0);
        Assert.Equal(budget.ToString(System.Globalization.CultureInfo.InvariantCulture), shownBudget);
        Assert.True(File.Exists(budgetShot));
    }

    /// <summary>The points particles in flight: their glowing head still shows.</summary>
    private static IEnumerable<ReturnToPoolWhenDone> FlyingPoints(EngineRuntime runtime) =>
        runtime.Scenes.FindAll<ReturnToPoolWhenDone>(includeInactive: false)
            .Where(p => p.SceneObject.Name.StartsWith(EffectTemplates.PointsParticle.Name, StringComparison.Ordinal) && p.head is { ActiveSelf: true });

    /// <summary>Whether the boot scene's loading screen has faded out (it fades over the first screen).</summary>
    private static bool LoadingScreenGone(EngineRuntime runtime) =>
        runtime.Scenes.FindByPath("LoadingScreen") is not { ActiveInHierarchy: true } loading || loading.GetComponent<CanvasGroup>()!.Alpha <= 0.001f;

    private static void RunUntil(EngineRuntime runtime, Func<bool> done, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            runtime.RunFrame();
        }

        Assert.True(done(), "The game did not reach the expected state.");
    }

    private static void RunFrames(EngineRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.RunFrame();
        }
    }
}
