using System.Numerics;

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
}
