namespace Vantrel.Engine.Animation;

/// <summary>
/// A move to <see cref="Target"/> that fires when every condition holds and, when an exit time is
/// set, once the state has played that many of its lengths. A transition with neither never fires.
/// The triggers it tests are cleared when it fires. Moves are immediate (no blending).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState target) => Target = target;

    public AnimatorState Target { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>The normalised time (in lengths of the state) after which it may fire, or null to fire on conditions alone.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>For a transition from any state: whether it may fire while its target is already the current state (default true).</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(Animator.HashOf(parameter), mode, threshold));
        return this;
    }

    /// <summary>Fires on the trigger (or a true bool) named <paramref name="parameter"/>.</summary>
    public AnimatorTransition WhenSet(string parameter) => When(parameter, AnimatorConditionMode.If);

    /// <summary>Fires while the bool named <paramref name="parameter"/> has <paramref name="value"/>.</summary>
    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    /// <summary>Waits until the state has played <paramref name="normalizedTime"/> lengths (1 = once through).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = float.IsFinite(normalizedTime) && normalizedTime >= 0f
            ? normalizedTime
            : throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a finite normalised time of at least 0.");
        return this;
    }

    internal bool CanFire(AnimatorParameters parameters, float normalizedTime)
    {
        if (ExitTime is null && _conditions.Count == 0)
        {
            return false;
        }

        if (ExitTime is { } exit && normalizedTime < exit)
        {
            return false;
        }

        foreach (var condition in _conditions)
        {
            if (!parameters.Holds(condition))
            {
                return false;
            }
        }

        return true;
    }

    internal void ConsumeTriggers(AnimatorParameters parameters)
    {
        foreach (var condition in _conditions)
        {
            parameters.Consume(condition.ParameterHash);
        }
    }
}
