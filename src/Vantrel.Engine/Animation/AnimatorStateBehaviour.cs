namespace Vantrel.Engine.Animation;

/// <summary>
/// Code attached to a state or to the whole state machine of a controller; each animator gets its
/// own instance. Hooks run inside <see cref="Animator.Advance"/>, <see cref="Animator.Play(int)"/>
/// and when the animator stops; an exception leaving a hook is logged and the animator goes on.
/// </summary>
/// <remarks>
/// Order when an animator starts: <see cref="OnEnabled"/> on every behaviour, then
/// <see cref="OnStateMachineEnter"/> on the machine's behaviours, then <see cref="OnStateEnter"/> for
/// the default state. On a transition: <see cref="OnStateExit"/> for the old state, then
/// <see cref="OnStateEnter"/> for the new one. When it stops (disabled, controller replaced):
/// <see cref="OnStateExit"/>, then <see cref="OnStateMachineExit"/>. A behaviour of a state hears only
/// that state's enter and exit; a behaviour of the machine hears those of every state.
/// </remarks>
public abstract class AnimatorStateBehaviour
{
    /// <summary>Called each time the animator starts running, before any other hook (look up parameter hashes here).</summary>
    public virtual void OnEnabled(Animator animator)
    {
    }

    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateMachineEnter(Animator animator)
    {
    }

    public virtual void OnStateMachineExit(Animator animator)
    {
    }
}
