using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>
/// On entering the state, sets an int parameter to a draw from <see cref="min"/> to
/// <see cref="max"/> inclusive; with <see cref="dontRepeat"/> the draw differs from the previous value
/// whenever the range offers another one (a range of one value sets that value).
/// </summary>
public sealed class SetRandomInt : ParameterStateBehaviour
{
    public int min;
    public int max = 1;
    public bool dontRepeat;

    private int _currentVal = int.MinValue;

    public override void OnEnter(Animator animator, StateSnapshot state)
    {
        var random = RandomFor(animator);
        var drawn = Draw(random);
        if (dontRepeat && max > min)
        {
            while (drawn == _currentVal)
            {
                drawn = Draw(random);
            }
        }

        _currentVal = drawn;
        animator.WriteInt(PropertyId, drawn);
    }

    private int Draw(Engine.IRandomSource random) => max > min ? random.Range(min, max + 1) : min;
}
