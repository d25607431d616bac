using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The tuning of every enemy: the line they walk along (x positions and the number of steps), the
/// walk's speed, the attack phase's length and the coins they drop (templates by name, times in
/// seconds, distances in world units).
/// </summary>
public class EnemyConfig : IValidatedConfig
{
    public float movementSpeed;
    public float startXPosition;
    public int stepCount;
    public float attackXPosition;
    public float attackAnimationDuration;
    public string coinRewardTemplate = "";
    public int moneyPerCoin;
    public float dropCoinsRadius;
    public float dropDuration;
    public Ease dropEase;
    public float collectDelay;
    public float collectDuration;
    public Ease collectEase;
    public float healthMultiplierPerLoop;

    /// <summary>The length of one step: the distance between the start and the attack line over <see cref="stepCount"/>.</summary>
    public float StepDistance => MathF.Abs(startXPosition - attackXPosition) / stepCount;

    /// <summary>
    /// Checks what the enemies' walk, attack and coin drop divide by or wait for: at least one step and
    /// a start apart from the attack line, a speed above 0, a registered coin template, coins of at least 1, and lengths of time
    /// above 0 (the collect delay may be 0).
    /// </summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Positive(nameof(movementSpeed), movementSpeed);
        check.Require(
            startXPosition != attackXPosition,
            nameof(startXPosition),
            "must differ from attackXPosition (the enemies would have no way to walk)");
        check.AtLeast(nameof(stepCount), stepCount, 1);
        check.Positive(nameof(attackAnimationDuration), attackAnimationDuration);
        check.Names<Template>(nameof(coinRewardTemplate), coinRewardTemplate);
        check.AtLeast(nameof(moneyPerCoin), moneyPerCoin, 1);
        check.NotNegative(nameof(dropCoinsRadius), dropCoinsRadius);
        check.Positive(nameof(dropDuration), dropDuration);
        check.NotNegative(nameof(collectDelay), collectDelay);
        check.Positive(nameof(collectDuration), collectDuration);
        check.NotNegative(nameof(healthMultiplierPerLoop), healthMultiplierPerLoop);
    }
}
