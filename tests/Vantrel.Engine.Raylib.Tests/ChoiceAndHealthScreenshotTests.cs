using System.Numerics;
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Content.Look;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Raylib.Tests;

/// <summary>
/// The real game in the real window at the item choice and in the fight: the choice screen's dim
/// overlay, cards with their items' art and buttons; the health bars under the characters; red damage
/// numbers over the HUD; and a killed enemy's rising ghost.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ChoiceAndHealthScreenshotTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly TempFolder _folder = new("vantrel-choice-");

    public void Dispose()
    {
        GameLauncher.ResetStaticState();
        _folder.Dispose();
    }

    [Fact]
    public void The_choice_screen_the_bars_the_popups_and_the_ghost_show_in_the_window()
    {
        var choiceShot = _folder.File("choice.png");
        var fightShot = _folder.File("fight.png");
        var deathShot = _folder.File("death.png");
        Rect card;
        Rect enemyBar;
        Rect playerBar;
        Vector2 popupAt;
        Vector2 ghostAt;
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
            RunUntil(runtime, () => Contexts.sharedInstance.game.playerEntity is not null && LoadingScreenGone(runtime));
            var core = runtime.Scenes.GetScene(CoreScene.Name)!;
            containers.For(core).Resolve<GameStateService>().RequestStateChange(GameState.Gameplay);
            var game = Contexts.sharedInstance.game;
            RunUntil(runtime, () => game.hasCombatClock && game.combatClock.current == CombatClockState.PlayerSpin && LoadingScreenGone(runtime), maxFrames: 1200);
            RunFrames(runtime, 30);

            // The clock at the item pick, as after a spin and the enemies' turn.
            game.ReplaceCombatClock(CombatClockState.ItemPick, game.combatClock.current);
            var screen = runtime.Scenes.FindAll<ItemChoiceScreenView>(includeInactive: false).Single();
            RunUntil(runtime, () => screen.CanvasGroup.Alpha >= 0.999f);
            RunFrames(runtime, 2);
            card = UiGeometry.ScreenRect(screen.itemButtons[0].SceneObject.RectTransform!);
            backend.RequestScreenshot(choiceShot);
            runtime.RunFrame();

            screen.itemButtons[0].Click();
            RunUntil(runtime, () => screen.CanvasGroup.Alpha <= 0.001f);

            var enemy = game.GetGroup(GameMatcher.Enemy).GetEntities().Single(e => !e.isKilled);
            var player = game.playerEntity!;
            game.CreateEntity().AddDealDamageRequest(enemy, 3);
            RunFrames(runtime, 12);
            game.CreateEntity().AddDealDamageRequest(player, 7);
            game.CreateEntity().AddDealDamageRequest(enemy, 4);

            // Held still while the player's number is well in (however long the window's frames take).
            RunUntil(runtime, () => Popups(runtime).Any(l => l.Text == "7" && l.Alpha >= 0.9f && l.Transform.LocalScale.X >= 0.9f));
            runtime.Clock.TimeScale = 0f;
            var camera = Camera.FindMain(runtime)!;
            enemyBar = UiGeometry.ScreenRect(enemy.sceneObject.instance.GetComponentInChildren<EnemyHealthBar>()!.healthBar!.RectTransform);
            playerBar = UiGeometry.ScreenRect(runtime.Scenes.FindAll<PlayerHealthBar>(includeInactive: false).Single().fillImage!.RectTransform);
            popupAt = UiGeometry.ScreenCenter(Popups(runtime).Single(l => l.Text == "7").RectTransform);
            backend.RequestScreenshot(fightShot);
            runtime.RunFrame();
            runtime.Clock.TimeScale = 1f;

            game.CreateEntity().AddDealDamageRequest(enemy, 1000);
            var ghost = enemy.sceneObject.instance.GetComponent<EnemyDeathBehavior>()!.deathAnimation!.ghost!;
            var ghostRenderer = ghost.GetComponent<SpriteRenderer>()!;

            // Held still once it has begun to rise and is still nearly opaque (however long the window's frames take).
            RunUntil(runtime, () => ghost.ActiveSelf && ghost.Transform.LocalPosition.Y > 0.3f && ghostRenderer.Color.A >= 0.8f);
            runtime.Clock.TimeScale = 0f;
            var ghostScreen = camera.WorldToScreenPoint(ghost.Transform.Position + new Vector3(0f, 0.25f, 0f));
            ghostAt = new Vector2(ghostScreen.X, ghostScreen.Y);
            backend.RequestScreenshot(deathShot);
            runtime.RunFrame();
            application.Shutdown();
        }

        var choice = ScreenshotPixels.Load(choiceShot);

        // The card's panel shows through the overlay, which dims what lies around the cards.
        AssertNear(choice, card, Palette.Panel, 30);
        var strip = choice.At(Width / 2, 150);
        Assert.True(strip.R + strip.G + strip.B < 120, $"The combat strip under the overlay shows {strip}.");

        var fight = ScreenshotPixels.Load(fightShot);
        AssertNear(fight, enemyBar, Palette.EnemyHealth, 60);
        AssertNear(fight, playerBar, Palette.PlayerHealth, 60);
        // A thin red number with a dark outline: its strokes are red, however they blend at their edges.
        Assert.True(Any(fight, new Rect(popupAt.X - 30f, popupAt.Y - 20f, 60f, 40f), p => p.R > 150 && p.R > 2 * p.G && p.R > 2 * p.B), $"No red number at {popupAt}.");

        var death = ScreenshotPixels.Load(deathShot);
        // The killed enemy's coins burst out over it as the ghost rises: a coin may cover its middle,
        // so the ghost's pale body is looked for around that point.
        Assert.True(
            Any(death, new Rect(ghostAt.X - 12f, ghostAt.Y - 12f, 24f, 24f), p => p.R > 120 && p.G > 110 && p.B > 150),
            $"No ghost around {ghostAt}.");
    }

    /// <summary>Some pixel in the screen rect (y up) is within <paramref name="tolerance"/> of <paramref name="color"/> on each channel.</summary>
    private static void AssertNear(ScreenshotPixels shot, Rect screenRect, Color color, int tolerance)
    {
        var want = color.ToRgba32();
        Assert.True(
            Any(shot, screenRect, p => Math.Abs(p.R - want.R) <= tolerance && Math.Abs(p.G - want.G) <= tolerance && Math.Abs(p.B - want.B) <= tolerance),
            $"No pixel near {color} in {screenRect}.");
    }

    private static bool Any(ScreenshotPixels shot, Rect screenRect, Func<Rgba32, bool> test)
    {
        for (var x = (int)screenRect.X; x < (int)(screenRect.X + screenRect.Width); x++)
        {
            for (var y = (int)screenRect.Y; y < (int)(screenRect.Y + screenRect.Height); y++)
            {
                if (test(shot.At(Math.Clamp(x, 0, Width - 1), Math.Clamp(Height - 1 - y, 0, Height - 1))))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static IEnumerable<Label> Popups(EngineRuntime runtime) =>
        runtime.Scenes.FindAll<Label>(includeInactive: false)
            .Where(l => l.Transform.Parent?.Name.StartsWith(Content.Effects.PopupTemplates.DamagePopupName, StringComparison.Ordinal) == true);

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
