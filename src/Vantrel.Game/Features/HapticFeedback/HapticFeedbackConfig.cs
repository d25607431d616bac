using Vantrel.Common;

namespace Vantrel;

/// <summary>The timing of the pulses that follow a spin's reels.</summary>
public class HapticFeedbackConfig : IValidatedConfig
{
    /// <summary>Seconds from the spin to the first reel pulse.</summary>
    public float delayBeforeSpinHaptics = 0.2f;

    /// <summary>Seconds between reel pulses; above 0.</summary>
    public float delayBetweenSpinHaptics = 0.2f;

    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.NotNegative(nameof(delayBeforeSpinHaptics), delayBeforeSpinHaptics);
        check.Positive(nameof(delayBetweenSpinHaptics), delayBetweenSpinHaptics);
    }
}
