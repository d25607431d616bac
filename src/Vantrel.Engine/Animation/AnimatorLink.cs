namespace Vantrel.Engine.Animation;

/// <summary>
/// A move to <see cref="Target"/> that fires when every condition holds and, when a minimum is set,
/// once the state has played that many of its lengths. A link with neither never fires.
/// The triggers it tests are cleared when it fires. Moves are immediate (no blending).
/// </summary>
public sealed class AnimatorLink
{
    private readonly List<LinkCondition> _conditions = [];

    internal AnimatorLink(AnimatorNode target) => Target = target;

    public AnimatorNode Target { get; }

    public IReadOnlyList<LinkCondition> Conditions => _conditions;

    /// <summary>The normalised time (in lengths of the state) after which it may fire, or null to fire on conditions alone.</summary>
    public float? MinimumPlayed { get; private set; }

    /// <summary>For a link from any state: whether it may fire while its target is already the current state (default true).</summary>
    public bool MayReenter { get; set; } = true;

    public AnimatorLink When(string parameter, ConditionTest mode, float threshold = 0f)
    {
        _conditions.Add(new LinkCondition(Animator.HashOf(parameter), mode, threshold));
        return this;
    }

    /// <summary>Fires on the trigger (or a true bool) named <paramref name="parameter"/>.</summary>
    public AnimatorLink WhenSet(string parameter) => When(parameter, ConditionTest.IsSet);

    /// <summary>Fires while the bool named <paramref name="parameter"/> has <paramref name="value"/>.</summary>
    public AnimatorLink WhenBool(string parameter, bool value) =>
        When(parameter, value ? ConditionTest.IsSet : ConditionTest.IsClear);

    /// <summary>Waits until the state has played <paramref name="normalizedTime"/> lengths (1 = once through).</summary>
    public AnimatorLink AfterPlayed(float normalizedTime = 1f)
    {
        MinimumPlayed = float.IsFinite(normalizedTime) && normalizedTime >= 0f
            ? normalizedTime
            : throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "A minimum played is a finite number of lengths of at least 0.");
        return this;
    }

    internal bool CanFire(AnimatorParameters parameters, float normalizedTime)
    {
        if (MinimumPlayed is null && _conditions.Count == 0)
        {
            return false;
        }

        if (MinimumPlayed is { } exit && normalizedTime < exit)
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
