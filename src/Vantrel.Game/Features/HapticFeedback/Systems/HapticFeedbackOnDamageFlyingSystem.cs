/*
 * Starts when the combat clock enters PlayerAttack. Execute works out the target, the damage and
 * the line the hits start from, Stream runs one tween that releases hits over the attack's
 * duration, and Hit runs one further tween per hit whose completion pulses. The tweens are handed
 * to the round timeline.
 */
using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Entities;
using Vantrel.Injection;
using Vantrel.Tweening;

namespace Vantrel;

/// <summary>
/// The player's attack as felt: the timing of its particle stream is replayed without drawing
/// anything (one hit per interval from a random point across the emitter, each flying to the target
/// with an in-cubic ease), and each hit's arrival gives a light pulse. A damage of 0 gives no hits.
/// </summary>
public sealed class HapticFeedbackOnDamageFlyingSystem : ReactiveSystem<GameEntity>
{
    /// <summary>A start-to-target distance up to this counts as none.</summary>
    private const float NoDirection = 0.00001f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _enemies;
    private readonly Action _hitPulse;

    [Injected]
    private IHapticFeedbackService _haptics = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private EnemyConfig _enemyConfig = null!;

    [Injected]
    private TweenManager _tweens = null!;

    [Injected]
    private RoundTimeline _timeline = null!;

    [Injected]
    private IRandomSource _random = null!;

    [Injected]
    private EngineRuntime _runtime = null!;

    public HapticFeedbackOnDamageFlyingSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _enemies = EnemiesInPlay.Group(contexts);
        // One delegate serves all hits. It reads the injected service only when called, as the
        // field is still unset during construction.
        _hitPulse = () => _haptics.Haptic(HapticFeedbcakType.LightImpact);
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CombatClock.Added());

    protected override bool Filter(GameEntity entity) => entity.hasCombatClock && entity.combatClock.current == CombatClockState.PlayerAttack;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var target = PlayerAttackSystem.ChooseTarget(_enemies, _enemyConfig.attackXPosition);
        if (target is null || !game.hasTotalPoints || !_contexts.meta.hasDamageParticleEmitter)
        {
            return;
        }

        // Health caps the hits: 50 points against 30 health give 30, and a target without health
        // gives 0.
        var damage = Math.Min(target.hasHealth ? target.health.value : 0, game.totalPoints.value);
        var emitter = UiWorldPoint.Of(_contexts.meta.damageParticleEmitter.value, _runtime) with { Z = 0f };
        var targetPosition = target.transform.instance.Position;
        var toTarget = targetPosition - emitter;
        // Normalizing a zero vector would give NaN, which would spread into each start point.
        var direction = toTarget.Length() <= NoDirection ? Vector3.Zero : Vector3.Normalize(toTarget);
        // At right angles to the flight and to Z; with no direction it is zero, so hits start at
        // the emitter itself.
        var across = Vector3.Cross(direction, Vector3.UnitZ);
        Stream(emitter, across, damage, target);
    }

    private void Stream(Vector3 emitter, Vector3 across, int damage, GameEntity target)
    {
        var length = _playerConfig.attackParticleDuration;
        // Damage 0 makes this float division infinite, so the loop below never releases a hit;
        // damage above MaxParticles shortens the interval no further.
        float interval = length / Math.Clamp(damage, 0, PlayerAttackSystem.MaxParticles);
        var size = _playerConfig.attackEmitterSize;
        var stamp = 0f;
        _timeline.Own(_tweens.Float(0f, length, length, x =>
        {
            var elapsed = x - stamp;
            // A long frame can owe several hits. With interval 0.25 and x going from 0 to 0.6, two
            // are released and stamp becomes 0.5, carrying 0.1 over.
            while (elapsed >= interval)
            {
                Hit(emitter + (across * _random.Range(-size, size)), target);
                elapsed -= interval;
                stamp = x - elapsed;
            }
        }));
    }

    private void Hit(Vector3 start, GameEntity target)
    {
        // Read at each launch, as the target may have moved or lost its transform since; the
        // fallback makes the flight take no time.
        var position = target.hasTransform ? target.transform.instance.Position : start;
        var flight = Vector3.Distance(start, position) / _playerConfig.attackParticleSpeed;
        _timeline.Own(_tweens.Float(0f, 1f, flight, static _ => { }).WithEase(Ease.InCubic).OnComplete(_hitPulse));
    }
}
