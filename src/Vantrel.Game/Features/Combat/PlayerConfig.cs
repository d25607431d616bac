using System.Globalization;
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>The player's tuning: templates (by name), base stats, timings in seconds, coin factors and the reroll price.</summary>
public class PlayerConfig : IValidatedConfig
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
    /// Checks that every template named is registered (the flying sprite may be left out), and what the
    /// round's timing and the attack divide by or wait for: lengths of animations above
    /// 0, delays of 0 or more, a particle speed above 0, the hurt thresholds as an ordered pair of health
    /// fractions, the flights' bow bounds in order, coin factors and the reroll price of 0 or more.
    /// </summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Names<Template>(nameof(playerTemplate), playerTemplate);
        check.Names<Template>(nameof(pointsParticleObj), pointsParticleObj);
        check.Names<Template>(nameof(pointsParticleOnComplete), pointsParticleOnComplete);

        // Without a flying sprite the flights of destroyed items are skipped with a warning.
        check.NamesOrNone<Template>(nameof(animationSpriteObj), animationSpriteObj);
        check.Names<Template>(nameof(attackParticleTemplate), attackParticleTemplate);
        check.Names<Template>(nameof(itemTrailTemplate), itemTrailTemplate);
        check.Names<Template>(nameof(itemBurstTemplate), itemBurstTemplate);
        CheckOrderedPair(check, nameof(defaultCurveAngle), defaultCurveAngle);
        check.Positive(nameof(collectionTime), collectionTime);
        check.Positive(nameof(attackAnimationDuration), attackAnimationDuration);
        check.NotNegative(nameof(deathEndScreenDelay), deathEndScreenDelay);
        if (check.InRange(nameof(hurtAmountThreshold) + ".x", hurtAmountThreshold.X, 0f, 1f)
            & check.InRange(nameof(hurtAmountThreshold) + ".y", hurtAmountThreshold.Y, 0f, 1f))
        {
            CheckOrderedPair(check, nameof(hurtAmountThreshold), hurtAmountThreshold);
        }

        check.Positive(nameof(spinningTime), spinningTime);
        check.Positive(nameof(timeForBonusPoints), timeForBonusPoints);
        check.Positive(nameof(itemSkillsStep), itemSkillsStep);
        check.Positive(nameof(timeForSumPoints), timeForSumPoints);
        check.NotNegative(nameof(coinsMultiplierForSuccess), coinsMultiplierForSuccess);
        check.NotNegative(nameof(coinsMultiplierForFailure), coinsMultiplierForFailure);

        // The attack spawns one particle per elapsed duration / damage: a zero duration would never end that loop.
        check.Positive(nameof(attackParticleDuration), attackParticleDuration);
        check.Positive(nameof(attackParticleSpeed), attackParticleSpeed);
        check.NotNegative(nameof(finalStrikeDelay), finalStrikeDelay);
        check.NotNegative(nameof(attackEmitterSize), attackEmitterSize);
        check.AtLeast(nameof(rerollPrice), rerollPrice, 0);
    }

    private static void CheckOrderedPair(ConfigValidator check, string field, Vector2 pair) =>
        check.Require(
            pair.X <= pair.Y,
            field,
            string.Create(CultureInfo.InvariantCulture, $"is a pair of bounds and needs x at most y (is {pair.X:R}, {pair.Y:R})"));
}
