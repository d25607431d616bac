/*
 * Decides whether the key pickup is shown from the completed level count and the stored keys. The
 * constructor boots the game with two levels completed; the test then sets the configuration and
 * key count and loads the level again, so that the pickup is judged by the new values.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Game.Tests.Currencies;

namespace Vantrel.Game.Tests.Collectibles;

/// <summary>The key pickup of the third level of the first zone, two levels completed before it.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class KeyPickupTests : IDisposable
{
    private readonly BootedGame _game;

    public KeyPickupTests()
    {
        _game = new BootedGame(preferences => preferences.SetInt(SaveKeys.level, 2));
        _game.StepUntilBooted();
        _game.Host.StepFrames(2);
    }

    /// <summary>
    /// With two levels completed, 1 and 2 divide the count and 3 and 4 do not; two stored keys
    /// still allow another, three do not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(2, 5, false)]
    [InlineData(3, 0, false)]
    [InlineData(4, 0, false)]
    public void A_key_stays_only_where_the_completed_count_is_a_multiple_and_fewer_than_three_keys_are_stored(int numLevelsForKeys, int storedKeys, bool shown)
    {
        _game.CoreContainer.Resolve<CollectibleConfig>().numLevelsForKeys = numLevelsForKeys;
        _game.Resources().Add(ResourceType.Key, storedKeys);

        _game.Host.Await(() => _game.CoreContainer.Resolve<LevelService>().LoadLevel(0, 2, false));
        _game.Host.StepFrames(2);

        // The lookup must find the pickup even when it is hidden, because the false cases read
        // ActiveSelf from it.
        var key = _game.Host.FindComponents<PickupDrift>().Single(d => d.Name.StartsWith("KeyPickup", StringComparison.Ordinal));
        Assert.Equal(2, _game.CoreContainer.Resolve<LevelService>().GetTotalCompletedLevels());
        Assert.Equal(shown, key.SceneObject.ActiveSelf);
    }

    public void Dispose() => _game.Dispose();
}
