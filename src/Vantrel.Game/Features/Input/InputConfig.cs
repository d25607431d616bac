using Vantrel.Common;

namespace Vantrel;

/// <summary>The pointer input's tuning: the multi-touch switch, the joystick's and the swipes' sizes, and the pointer history.</summary>
public class InputConfig : IValidatedConfig
{
    public bool isMultiTouchEnabled;
    public Joystic joystic = new();
    public Swipe swipe = new();
    public int inputQueueSize = 1;
    public float inputQueueTime;

    /// <summary>The history holds at least one sample (its newest is written at index 0); times and sizes are not negative.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.AtLeast(nameof(inputQueueSize), inputQueueSize, 1);
        check.NotNegative(nameof(inputQueueTime), inputQueueTime);
        check.NotNegative(nameof(joystic) + "." + nameof(Joystic.size), joystic.size);
        check.NotNegative(nameof(joystic) + "." + nameof(Joystic.dragSize), joystic.dragSize);
        check.NotNegative(nameof(swipe) + "." + nameof(Swipe.time), swipe.time);
        check.NotNegative(nameof(swipe) + "." + nameof(Swipe.minDistance), swipe.minDistance);
        check.NotNegative(nameof(swipe) + "." + nameof(Swipe.maxDistance), swipe.maxDistance);
    }
}
