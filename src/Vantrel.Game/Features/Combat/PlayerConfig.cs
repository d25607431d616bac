using System.Numerics;
using Vantrel.Common;

namespace Vantrel;

/// <summary>The player's tuning: templates (by name), base stats, timings in seconds, coin factors and the reroll price.</summary>
public class PlayerConfig
{
    public string playerTemplate = "";
    public CharacterStats baseStats = new();
    public string pointsParticleObj = "";
    public string pointsParticleOnComplete = "";
    public string animationSpriteObj = "";
    public Vector2 defaultCurveAngle;
    public float collectionTime;
    public float attackAnimationDuration;
    public float deathEndScreenDelay;
    public Vector2 hurtAmountThreshold = new(0.25f, 0.6f);
    public bool newItemAfterEachSpin;
    public float spinningTime = 1f;
    public float timeForBonusPoints = 0.75f;
    public float itemSkillsStep = 0.5f;
    public float timeForSumPoints = 1f;
    public float coinsMultiplierForSuccess;
    public float coinsMultiplierForFailure;
    public float attackParticleDuration;
    public float attackParticleSpeed;
    public float finalStrikeDelay;
    public float attackEmitterSize;
    public string attackParticleTemplate = "";
    public string itemTrailTemplate = "";
    public string itemBurstTemplate = "";
    public int rerollPrice;
    public List<BoardSkillType> boardSkillTypes = new();

    /// <summary>
    /// Checks the values the round's timing and the attack divide by or wait for: base stats, lengths
    /// of animations above 0, delays of 0 or more, a particle speed above 0, the hurt thresholds as an
    /// ordered pair of health fractions, the flights' bow bounds in order, coin factors and the reroll
    /// price of 0 or more.
    /// </summary>
    public void Validate(ConfigChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        checks.NotEmpty(nameof(playerTemplate), playerTemplate);
        if (checks.Present(nameof(baseStats), baseStats))
        {
            baseStats.Validate(checks.Nested(nameof(baseStats)));
        }

        CheckOrderedPair(checks, nameof(defaultCurveAngle), defaultCurveAngle, float.MinValue, float.MaxValue);
        checks.Positive(nameof(collectionTime), collectionTime);
        checks.Positive(nameof(attackAnimationDuration), attackAnimationDuration);
        checks.NotNegative(nameof(deathEndScreenDelay), deathEndScreenDelay);
        CheckOrderedPair(checks, nameof(hurtAmountThreshold), hurtAmountThreshold, 0f, 1f);
        checks.Positive(nameof(spinningTime), spinningTime);
        checks.Positive(nameof(timeForBonusPoints), timeForBonusPoints);
        checks.Positive(nameof(itemSkillsStep), itemSkillsStep);
        checks.Positive(nameof(timeForSumPoints), timeForSumPoints);
        checks.NotNegative(nameof(coinsMultiplierForSuccess), coinsMultiplierForSuccess);
        checks.NotNegative(nameof(coinsMultiplierForFailure), coinsMultiplierForFailure);

        // The attack spawns one particle per elapsed duration / damage: a zero duration would never end that loop.
        checks.Positive(nameof(attackParticleDuration), attackParticleDuration);
        checks.Positive(nameof(attackParticleSpeed), attackParticleSpeed);
        checks.NotNegative(nameof(finalStrikeDelay), finalStrikeDelay);
        checks.NotNegative(nameof(attackEmitterSize), attackEmitterSize);
        checks.AtLeast(nameof(rerollPrice), rerollPrice, 0);
    }

    private static void CheckOrderedPair(ConfigChecks checks, string field, Vector2 pair, float minimum, float maximum)
    {
        var x = field + ".x";
        var y = field + ".y";
        checks.InRange(x, pair.X, minimum, maximum);
        checks.InRange(y, pair.Y, minimum, maximum);
        if (pair.X > pair.Y)
        {
            checks.Fail(field, string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"is a pair of bounds and needs x at most y (is {pair.X:R}, {pair.Y:R})"));
        }
    }
}
