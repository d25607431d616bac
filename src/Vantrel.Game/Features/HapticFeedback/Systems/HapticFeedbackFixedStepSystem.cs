namespace Vantrel;

/// <summary>The haptics of the physics step: the touch of a pickup.</summary>
public sealed class HapticFeedbackFixedStepSystem : InjectableFeature
{
    public HapticFeedbackFixedStepSystem(Contexts contexts)
    {
        Add(new HapticFeedbackOnTrigerSystem(contexts));
    }
}
