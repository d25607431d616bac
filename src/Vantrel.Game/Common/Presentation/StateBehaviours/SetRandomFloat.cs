using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>
/// On entering the state, sets a float parameter to a draw between <see cref="min"/> and
/// <see cref="max"/> inclusive, or with <see cref="roundToInt"/> to a whole number from the truncated
/// bounds, both included.
/// </summary>
public sealed class SetRandomFloat : ParameterStateBehaviour
{
    public float min;
    public float max = 1f;
    public bool roundToInt;

    public override void OnEnter(Animator animator, StateSnapshot state)
    {
        var random = RandomFor(animator);
        var drawn = roundToInt ? random.Range((int)min, (int)max + 1) : random.Range(min, max);
        animator.WriteFloat(PropertyId, drawn);
    }
}
