using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Currencies;

/// <summary>Banked balances reach the preference file at once, so a crash in the next round keeps them.</summary>
[Collection(BootedGameCollection.Name)]
public sealed class BankedCoinsOnDiskTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "vantrel-banked-" + Guid.NewGuid().ToString("N"));

    private string PreferenceFile => Path.Combine(_dataDirectory, PreferenceStore.DefaultFileName);

    [Theory]
    [InlineData(GameResult.Success)]
    [InlineData(GameResult.Failure)]
    public void Banked_balances_are_on_disk_while_the_next_round_is_played(GameResult result)
    {
        Directory.CreateDirectory(_dataDirectory);
        using var game = new BootedGame(ApplicationServices.CreateHeadless("Reelbound", _dataDirectory, PreferenceStore.Open(PreferenceFile)));
        game.StepUntilBooted();
        game.Host.StepFrames(2);
        game.SetCoinFactors(success: 2f, failure: 1f);

        game.ClickPlay();
        game.Collect(ResourceType.Coin, 20);
        game.Collect(ResourceType.Gem, 3);
        game.EndRound(result);
        game.ClickContinue();
        var banked = game.Resources().GetAmount(ResourceType.Coin);
        game.Host.StepUntil(() => game.CurrentState == GameState.Gameplay && !game.Contexts.meta.hasLevelLoading, maxFrames: 120);

        // Read as a start after a crash would: a copy of the file alone, while the game still runs.
        Assert.Equal(result == GameResult.Success ? 40 : 20, banked);
        Assert.Equal((banked, 3), BalancesOnDiskAfterACrash());
    }

    /// <summary>The coins and gems a fresh store reads from a copy of the file (the process's own store holds what is not committed yet).</summary>
    private (int Coins, int Gems) BalancesOnDiskAfterACrash()
    {
        var copy = Path.Combine(_dataDirectory, "after-crash", PreferenceStore.DefaultFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(PreferenceFile, copy);
        var store = PreferenceStore.Open(copy);
        try
        {
            return (store.GetInt(SaveKeys.ResourceKey(ResourceType.Coin), int.MinValue), store.GetInt(SaveKeys.ResourceKey(ResourceType.Gem), int.MinValue));
        }
        finally
        {
            store.Close();
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }
}
