using System.Numerics;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>
/// The real game in the real window, on its gameplay screen: characters placed at the world places
/// of the combat strip show in the strip under the HUD, and a flight of the "WorldUI" pool shows over
/// a HUD label while a plain world sprite at another label stays under the HUD.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameplayWorldScreenshotTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Pure colours that no drawn art of the game uses, so each marker is found by its colour alone.
    private const string FarEnemyColor = "#FF00FF";
    private const string NearEnemyColor = "#00FFFF";
    private const string PlayerColor = "#0000FF";
    private const string FlightColor = "#00FF00";
    private const string HiddenColor = "#FF0000";

    private readonly TempFolder _folder = new("vantrel-world-");

    public void Dispose()
    {
        GameLauncher.ResetStaticState();
        _folder.Dispose();
    }

    [Fact]
    public void Characters_stand_in_the_combat_strip_and_a_flight_shows_over_the_hud()
    {
        var path = _folder.File("gameplay.png");
        Rect coinLabel;
        Rect gemLabel;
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
            var container = containers.For(core);
            container.Resolve<GameStateService>().RequestStateChange(GameState.Gameplay);
            RunUntil(runtime, () => Alpha(runtime, "GameplayWindow") >= 0.999f && Alpha(runtime, "MainMenuWindow") <= 0.001f && LoadingScreenGone(runtime));

            var camera = Camera.FindMain(runtime)!;
            var enemies = container.Resolve<EnemyConfig>();
            Place(core, "Far enemy", new Vector3(enemies.startXPosition, WorldLayout.CombatLineY, 0f), FarEnemyColor, Layers.Default);
            Place(core, "Near enemy", new Vector3(enemies.attackXPosition, WorldLayout.CombatLineY, 0f), NearEnemyColor, Layers.Default);
            Place(core, "Player", WorldLayout.PlayerPlace, PlayerColor, Layers.Default);

            var coins = runtime.Scenes.FindByPath("UI/Screens/GameplayWindow/TopBar/Coins/Amount")!.RectTransform!;
            var gems = runtime.Scenes.FindByPath("UI/Screens/GameplayWindow/TopBar/Gems/Amount")!.RectTransform!;
            coinLabel = UiGeometry.ScreenRect(coins);
            gemLabel = UiGeometry.ScreenRect(gems);

            // A flight that has reached the coin label, taken from the pool as the fly-to effects take it.
            var pool = container.Resolve<IObjectPoolService>(WorldUIPoolService.Id);
            var flight = new Template("Test flight", () => Marker("Flight", FlightColor, 0.4f));
            pool.Create(flight, SpaceConversion.UiToWorld(coins, camera), Quaternion.Identity);

            // The same dot in the ordinary world at the gem label: the HUD covers it.
            var hidden = Marker("Hidden", HiddenColor, 0.4f);
            core.Add(hidden);
            hidden.Transform.Position = SpaceConversion.UiToWorld(gems, camera);

            RunFrames(runtime, 3);
            backend.RequestScreenshot(path);
            runtime.RunFrame();
            application.Shutdown();
        }

        var shot = ScreenshotPixels.Load(path);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));

        // The combat strip: canvas y 160-900 of 1920 from the top, at half scale in this window.
        var strip = new PixelBox(0, 80, Width - 1, 450);
        var far = shot.BoxOf(FarEnemyColor);
        var near = shot.BoxOf(NearEnemyColor);
        var player = shot.BoxOf(PlayerColor);
        foreach (var box in new[] { far, near, player })
        {
            Assert.True(strip.ContainsInside(box), $"A character at {box} leaves the combat strip {strip}.");

            // Enemy-sized: 1.2 world units are 81 pixels here; the whole sprite shows.
            Assert.InRange(box.Width, 78, 84);
            Assert.InRange(box.Height, 78, 84);
        }

        Assert.True(player.Right < near.Left && near.Right < far.Left, $"Expected player {player}, then the attack line {near}, then the start {far}, left to right.");
        Assert.Equal(near.Bottom, far.Bottom);
        Assert.Equal(near.Bottom, player.Bottom);

        // The strip between them is the backdrop, not a black hole.
        shot.AssertColor((player.Right + near.Left) / 2, strip.Top + 20, "#1E1735", tolerance: 24);

        var flightBox = shot.BoxOf(FlightColor);
        Assert.True(flightBox.Width > 20, "The flight is not drawn.");
        shot.AssertColor((int)coinLabel.Center.X, Height - (int)coinLabel.Center.Y, FlightColor, tolerance: 8);
        Assert.Equal(0, shot.CountOf(HiddenColor));
        Assert.True(gemLabel.Width > 0f);
    }

    private static void Place(Scene scene, string name, Vector3 feet, string hex, int layer)
    {
        var marker = Marker(name, hex, 1.2f, standing: true);
        marker.Layer = layer;

        // The round runs while the shot is taken: drawn in front of its own characters, the markers
        // stay whole wherever a knight or an enemy happens to stand.
        marker.GetComponent<SpriteRenderer>()!.SortingOrder = 10_000;
        scene.Add(marker);
        marker.Transform.Position = feet;
    }

    /// <summary>A square sprite of <paramref name="size"/> world units in one colour, centred or standing on its foot.</summary>
    private static SceneObject Marker(string name, string hex, float size, bool standing = false)
    {
        var color = Color.FromHex(hex);
        var pixels = size * 100f;
        var sprite = Sprite.FromShape(name, new Vector2(pixels), (p, b) => p.FillRect(b, color), standing ? new Vector2(0.5f, 0f) : null);
        var marker = new SceneObject(name);
        marker.AddComponent<SpriteRenderer>().Sprite = sprite;
        return marker;
    }

    private static float Alpha(EngineRuntime runtime, string window) =>
        runtime.Scenes.FindByPath("UI/Screens/" + window)!.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>Whether the boot scene's loading screen has faded out (it fades over the first screen).</summary>
    private static bool LoadingScreenGone(EngineRuntime runtime) =>
        runtime.Scenes.FindByPath("LoadingScreen") is not { ActiveInHierarchy: true } loading || loading.GetComponent<CanvasGroup>()!.Alpha <= 0.001f;

    private static void RunUntil(EngineRuntime runtime, Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++)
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
