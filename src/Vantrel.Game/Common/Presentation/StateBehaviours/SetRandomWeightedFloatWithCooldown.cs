using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>
/// Like <see cref="SetRandomWeightedFloat"/>, but within <see cref="cooldown"/> seconds of game time
/// after a draw other than <see cref="defaultValue"/> it sets <see cref="defaultValue"/> instead of drawing.
/// </summary>
public sealed class SetRandomWeightedFloatWithCooldown : SetRandomWeightedFloat
{
    public float defaultValue;
    public float cooldown = 5f;

    private float _lastTime = float.NegativeInfinity;

    public override void OnEnter(Animator animator, StateSnapshot state)
    {
        var now = animator.Runtime?.Clock.Time
            ?? throw new InvalidOperationException($"The {nameof(SetRandomWeightedFloatWithCooldown)} of '{propertyName}' reads the game time, and its animator is in no running scene.");
        if (now < _lastTime + cooldown)
        {
            animator.WriteFloat(PropertyId, defaultValue);
            return;
        }

        var drawn = Draw(animator);
        if (drawn != defaultValue)
        {
            _lastTime = now;
        }

        animator.WriteFloat(PropertyId, drawn);
    }
}
