using Vantrel.Engine;

namespace Vantrel;

/// <summary>Toggles the tween preset beside it: back to its start when it stands completed, from its start again otherwise.</summary>
public sealed class ToggleTween : SceneComponent
{
    private TweenComponent? _animation;

    public void Toggle()
    {
        var animation = _animation ??= GetComponent<TweenComponent>();
        if (animation is null)
        {
            return;
        }

        if (animation.IsComplete)
        {
            animation.PlayBackwards();
        }
        else
        {
            animation.Restart();
        }
    }

    protected override void OnCreate() => _animation = GetComponent<TweenComponent>();
}
