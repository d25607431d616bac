using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>Sets an int parameter to <see cref="value"/> on entering the state or the state machine, or with <see cref="StateAction.Exit"/> on leaving them.</summary>
public sealed class SetInt : ParameterStateBehaviour
{
    public int value;
    public StateAction when = StateAction.Enter;

    public override void OnEnter(Animator animator, StateSnapshot state) => SetOn(animator, StateAction.Enter);

    public override void OnMachineEnter(Animator animator) => SetOn(animator, StateAction.Enter);

    public override void OnExit(Animator animator, StateSnapshot state) => SetOn(animator, StateAction.Exit);

    public override void OnMachineExit(Animator animator) => SetOn(animator, StateAction.Exit);

    private void SetOn(Animator animator, StateAction moment)
    {
        if (when == moment)
        {
            animator.WriteInt(PropertyId, value);
        }
    }
}
