namespace Vantrel;

/// <summary>
/// What a round's coins are worth when banked: the coins times the factor of the result, the
/// success factor for a win and the failure factor for anything else (a loss, or no result yet),
/// as a single-precision product truncated toward zero. Banking and the reward labels both use it,
/// so the amount shown is the amount paid.
/// </summary>
public static class RoundReward
{
    /// <summary>The factor the coins of a round with <paramref name="result"/> are multiplied by.</summary>
    public static float Factor(PlayerConfig config, GameResult result)
    {
        ArgumentNullException.ThrowIfNull(config);
        return result == GameResult.Success ? config.coinsMultiplierForSuccess : config.coinsMultiplierForFailure;
    }

    /// <summary>The coins banked for <paramref name="coins"/> round coins and <paramref name="result"/>.</summary>
    public static int Coins(int coins, PlayerConfig config, GameResult result)
    {
        float product = coins * Factor(config, result);
        return (int)product;
    }
}
