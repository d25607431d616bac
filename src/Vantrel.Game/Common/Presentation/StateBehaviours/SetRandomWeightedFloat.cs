using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>On entering the state, sets a float parameter to an index drawn from <see cref="weights"/>.</summary>
public class SetRandomWeightedFloat : ParameterStateBehaviour
{
    public WeightedRandomConfig weights = new();

    public override void OnEnter(Animator animator, StateSnapshot state) => animator.WriteFloat(PropertyId, Draw(animator));

    protected float Draw(Animator animator) => weights.GetRandomIndex(RandomFor(animator));
}
