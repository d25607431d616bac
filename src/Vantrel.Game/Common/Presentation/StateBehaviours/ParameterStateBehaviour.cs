using Vantrel.Engine;
using Vantrel.Engine.Animation;

namespace Vantrel.Common.StateBehaviours;

/// <summary>
/// Base of the state behaviours that set an animator parameter named <see cref="propertyName"/>:
/// the parameter's hash is looked up each time the animator starts. Random draws come from the
/// game's random source, that of the animator's runtime unless one is given.
/// </summary>
public abstract class ParameterStateBehaviour : AnimatorStateBehaviour
{
    public string propertyName = string.Empty;

    /// <summary>The random source of the draws; the animator's runtime's when none is given.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>The hash of <see cref="propertyName"/>, as of the animator's last start.</summary>
    protected int PropertyId { get; private set; }

    public override void OnActivated(Animator animator) => PropertyId = Animator.HashOf(propertyName);

    /// <exception cref="InvalidOperationException">No source is given and the animator is in no running scene.</exception>
    protected IRandomSource RandomFor(Animator animator) =>
        Random ?? animator.Runtime?.Random
        ?? throw new InvalidOperationException($"The {GetType().Name} of '{propertyName}' draws from the game's random source, and its animator is in no running scene.");
}
