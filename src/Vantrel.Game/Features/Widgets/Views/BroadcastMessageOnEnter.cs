using Vantrel.Engine;
using Vantrel.Engine.Animation;

namespace Vantrel;

/// <summary>On entering its animator state, sends <see cref="methodName"/> to the animator's object and all below it (no receiver needed).</summary>
public sealed class BroadcastMessageOnEnter : AnimatorStateBehaviour
{
    public string methodName = "";

    public override void OnEnter(Animator animator, StateSnapshot state)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (!string.IsNullOrEmpty(methodName))
        {
            animator.SceneObject.Broadcast(methodName);
        }
    }
}
