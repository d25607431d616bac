namespace Vantrel;

/// <summary>The haptics of the frame: the round's end, the switch at start-up, the spin, the points, the attack and the item choice.</summary>
public sealed class HapticFeedbackVariableStepSystem : InjectableFeature
{
    public HapticFeedbackVariableStepSystem(Contexts contexts)
    {
        Add(new HapticFeedbackOnStageEndSystem(contexts));
        Add(new InitHapticFeedbackSystem(contexts));
        Add(new HapticFeedbackOnSpinSystem(contexts));
        Add(new HapticFeedbackOnBonusPointsSystem(contexts));
        Add(new HapticFeedbackOnAllPointsCollectedSystem(contexts));
        Add(new HapticFeedbackOnDamageFlyingSystem(contexts));
        Add(new HapticFeedbackItemChosenSystem(contexts));
    }
}
