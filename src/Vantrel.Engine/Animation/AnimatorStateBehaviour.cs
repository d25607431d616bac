namespace Vantrel.Engine.Animation;

/// <summary>
/// Code attached to a state or to the whole state machine of a graph; each animator gets its
/// own instance. Hooks run inside <see cref="Animator.Advance"/>, <see cref="Animator.JumpTo(int)"/>
/// and when the animator stops; an exception leaving a hook is logged and the animator goes on.
/// </summary>
/// <remarks>
/// Order when an animator starts: <see cref="OnActivated"/> on every behaviour, then
/// <see cref="OnMachineEnter"/> on the machine's behaviours, then <see cref="OnEnter"/> for
/// the default state. On a move along a link: <see cref="OnExit"/> for the old state, then
/// <see cref="OnEnter"/> for the new one. When it stops (disabled, reset, graph replaced):
/// <see cref="OnExit"/>, then <see cref="OnMachineExit"/>. A behaviour of a state hears only
/// that state's enter and exit; a behaviour of the machine hears those of every state.
/// </remarks>
public abstract class AnimatorStateBehaviour
{
    /// <summary>Called each time the animator starts running, before any other hook (look up parameter hashes here).</summary>
    public virtual void OnActivated(Animator animator)
    {
    }

    public virtual void OnEnter(Animator animator, StateSnapshot state)
    {
    }

    public virtual void OnExit(Animator animator, StateSnapshot state)
    {
    }

    public virtual void OnMachineEnter(Animator animator)
    {
    }

    public virtual void OnMachineExit(Animator animator)
    {
    }
}
