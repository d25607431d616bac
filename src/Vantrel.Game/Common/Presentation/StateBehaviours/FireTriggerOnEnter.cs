/*
 * Hashes the trigger name in OnActivated and fires that stored hash in OnEnter, so a name changed
 * in between takes effect only after the next activation.
 */
using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>Sets the trigger <see cref="triggerName"/> on entering the state.</summary>
public sealed class FireTriggerOnEnter : AnimatorStateBehaviour
{
    public string triggerName = string.Empty;

    private int _triggerHash;

    public override void OnActivated(Animator animator) => _triggerHash = Animator.HashOf(triggerName);

    public override void OnEnter(Animator animator, StateSnapshot state) => animator.FireTrigger(_triggerHash);
}
