/*
 * Plays a level that holds a gem and a coin pickup and checks how they are taken, banked, stored
 * and kept away from later runs. The constructor boots straight into the level through stored
 * preferences, and the tests either play until the drifting gem is collected or create a trigger
 * entity by hand. What was taken is read back from the storage under the key made from zone, level
 * and position.
 */
using Vantrel.Common;
using Vantrel.Content.Pickups;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Collectibles;

/// <summary>Rounds of the third level of the second zone, whose gem arrives on the first enemies' phase and whose coins on the second.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class PickupRoundTests : IDisposable
{
    private const string Scene = "Level_2_3";

    /// <summary>
    /// Counted from zero, whereas the scene name counts from one: zone 1 and level 2 belong to
    /// Level_2_3.
    /// </summary>
    private const int Zone = 1;
    private const int Level = 2;

    /// <summary>
    /// Not readonly, because one test disposes its game and puts a second one here, which Dispose
    /// then releases.
    /// </summary>
    private BootedGame _game;

    public PickupRoundTests() => _game = Boot();

    [Fact]
    public void A_pickup_drifts_in_during_the_enemies_phase_is_taken_at_its_home_and_banks_its_gems()
    {
        var gem = PickupNamed("GemPickup");
        var home = LevelPickups.HomesOf(Scene).First();
        // The pickup exists from the start of the level, but its visual stays hidden until it
        // arrives.
        Assert.False(gem.Visual.ActiveSelf);

        _game.ClickPlay();
        _game.Host.StepUntil(() => gem.Entity.isCollected, maxFrames: 300);

        Assert.True(gem.Drift.HasArrived);
        Assert.Equal(home, gem.Entity.position.value);
        Assert.Equal(2, _game.Contexts.meta.roundResources.values[ResourceType.Gem]);
        Assert.True(Storage.GetBool(CollectibleKeys.For(Zone, Level, home), false));

        // Its collect animation plays out before it goes.
        _game.Host.StepSeconds(0.3);
        // By now the pickup has shrunk to almost nothing but still exists; it is gone only after
        // 0.8 s in all.
        Assert.False(gem.Object.IsDestroyed);
        Assert.True(gem.Object.Transform.LocalScale.X < 0.01f);
        _game.Host.StepSeconds(0.5);
        Assert.True(gem.Object.IsDestroyed);
    }

    [Fact]
    public void A_taken_pickup_never_comes_back_in_its_level_while_the_others_still_do()
    {
        var gem = PickupNamed("GemPickup");
        _game.ClickPlay();
        _game.Host.StepUntil(() => gem.Entity.isCollected, maxFrames: 300);
        // Read before the game is disposed, since Storage resolves from the container of the
        // current game.
        var saved = Storage.GetBool(CollectibleKeys.For(Zone, Level, LevelPickups.HomesOf(Scene).First()), false);
        var key = CollectibleKeys.For(Zone, Level, LevelPickups.HomesOf(Scene).First());
        _game.Dispose();

        // The taken key is handed to the new game as a preference of 1, which the storage reads as
        // true.
        _game = Boot(preferences => preferences.SetInt(key, 1));
        _game.StepPhysics();

        Assert.True(saved);
        Assert.DoesNotContain(_game.Host.FindComponents<PickupDrift>(), d => d.Name.StartsWith("GemPickup", StringComparison.Ordinal));
        Assert.Single(_game.Host.FindComponents<PickupDrift>(), d => d.Name.StartsWith("CoinPickup", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_persistent_pickups_nothing_is_stored()
    {
        // Changed after boot but before the gem is taken, so the setting must be looked up no
        // earlier than the pickup is collected.
        _game.CoreContainer.Resolve<CollectibleConfig>().persistentCollectibles = false;
        var gem = PickupNamed("GemPickup");

        _game.ClickPlay();
        _game.Host.StepUntil(() => gem.Entity.isCollected, maxFrames: 300);

        Assert.False(Storage.HasKey(CollectibleKeys.For(Zone, Level, LevelPickups.HomesOf(Scene).First())));
    }

    [Theory]
    [InlineData(GameState.MainMenu, CollisionEventType.Enter, false)]
    [InlineData(GameState.GameOver, CollisionEventType.Enter, false)]
    [InlineData(GameState.Gameplay, CollisionEventType.Stay, false)]
    [InlineData(GameState.Gameplay, CollisionEventType.Exit, false)]
    [InlineData(GameState.Gameplay, CollisionEventType.Enter, true)]
    public void Only_a_touch_that_begins_during_Gameplay_takes_pickups_and_one_between_two_takes_both(GameState state, CollisionEventType type, bool taken)
    {
        var gem = PickupNamed("GemPickup").Entity;
        var coins = PickupNamed("CoinPickup").Entity;
        _game.GameStateService.SetState(state);
        // The state is put in place and stepped before the touch is created, so that the touch is
        // judged in that state.
        _game.StepPhysics();

        // Both sides of the trigger are pickups, which shows that neither side is passed over once
        // the other has been taken.
        _game.Contexts.input.CreateEntity().AddTrigger(gem, coins, type);
        _game.StepPhysics();

        Assert.Equal(taken, gem.isCollected);
        Assert.Equal(taken, coins.isCollected);
        Assert.Equal(taken, Storage.GetBool(CollectibleKeys.For(Zone, Level, gem.position.value), false));
    }

    public void Dispose() => _game.Dispose();

    private IStorageService Storage => _game.CoreContainer.Resolve<IStorageService>();

    /// <summary>
    /// Zone and level are written before the extra preferences, so a caller could override them;
    /// two frames after boot let the level settle.
    /// </summary>
    private static BootedGame Boot(Action<PreferenceStore>? more = null)
    {
        var game = new BootedGame(preferences =>
        {
            preferences.SetInt(SaveKeys.zone, Zone);
            preferences.SetInt(SaveKeys.level, Level);
            more?.Invoke(preferences);
        });
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        return game;
    }

    private (SceneObject Object, GameEntity Entity, PickupDrift Drift, SceneObject Visual) PickupNamed(string name)
    {
        // Single also guards the setup: it throws if the level has no pickup, or several, with
        // this name prefix.
        var drift = _game.Host.FindComponents<PickupDrift>().Single(d => d.Name.StartsWith(name, StringComparison.Ordinal));
        return (drift.SceneObject, drift.GetComponent<SceneObjectEntity>()!.Entity!, drift, drift.visual!);
    }
}
