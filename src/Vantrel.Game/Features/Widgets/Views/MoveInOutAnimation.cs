using Vantrel.Engine;

namespace Vantrel;

/// <summary>Moves its object in and out with the tween preset beside it: hidden at first, switched on and played in, played back out.</summary>
public sealed class MoveInOutAnimation : SceneComponent
{
    private TweenComponent? _animation;

    public void MoveIn()
    {
        SceneObject.SetActive(true);
        _animation?.Restart();
    }

    public void MoveOut() => _animation?.PlayBackwards();

    protected override void OnCreate()
    {
        _animation = GetComponent<TweenComponent>();
        SceneObject.SetActive(false);
    }
}
