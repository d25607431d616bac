using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// A spin gives a selection pulse at once, then a medium pulse for each turn of the reels: the first
/// after <see cref="HapticFeedbackConfig.delayBeforeSpinHaptics"/>, then one every
/// <see cref="HapticFeedbackConfig.delayBetweenSpinHaptics"/> until the spinning time is over. The
/// pulses are timers of the Game context on the scaled clock, so a level load drops the pending ones.
/// </summary>
public sealed class HapticFeedbackOnSpinSystem : ReactiveSystem<GameEntity>
{
    private readonly Action _reelPulse;

    [Injected]
    private IHapticFeedbackService _haptics = null!;

    [Injected]
    private HapticFeedbackConfig _config = null!;

    [Injected]
    private PlayerConfig _playerConfig = null!;

    [Injected]
    private TimerService _timers = null!;

    public HapticFeedbackOnSpinSystem(Contexts contexts)
        : base(contexts.game)
    {
        _reelPulse = () => _haptics.Haptic(HapticFeedbcakType.MediumImpact);
    }

    /// <summary>
    /// The reel pulses of one spin: n + 1, where n is (spinning time - delay before) / delay between
    /// in single precision, rounded half to even; none when n is negative or the delay between is not positive.
    /// </summary>
    public static int ReelPulseCount(float spinningTime, float delayBefore, float delayBetween)
    {
        if (!(delayBetween > 0f))
        {
            return 0;
        }

        float ratio = (spinningTime - delayBefore) / delayBetween;
        var n = MathF.Round(ratio, MidpointRounding.ToEven);
        return n < 0f || !float.IsFinite(n) ? 0 : (int)Math.Min(n + 1f, int.MaxValue);
    }

    protected override ICollector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpinRequest.Added());

    protected override bool Filter(GameEntity entity) => entity.isSpinRequest;

    protected override void Execute(List<GameEntity> entities)
    {
        _haptics.Haptic(HapticFeedbcakType.Selection);
        var before = _config.delayBeforeSpinHaptics;
        var between = _config.delayBetweenSpinHaptics;
        var pulses = ReelPulseCount(_playerConfig.spinningTime, before, between);
        for (var i = 0; i < pulses; i++)
        {
            _timers.SetTimer(before + (between * i), _reelPulse);
        }
    }
}
