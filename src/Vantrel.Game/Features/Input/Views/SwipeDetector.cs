using System.Numerics;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Swipes from the press point: a touch tracked from a press for at most <see cref="Swipe.time"/>
/// seconds of game time becomes an Input entity with a <c>Swipe</c> velocity (pixels per second)
/// as soon as the pointer is more than <see cref="Swipe.minDistance"/> inches from the press point.
/// A swipe with no time gone by (the game's time stopped) is not made.
/// </summary>
public sealed class SwipeDetector : SceneComponent, IFrameCallback
{
    [Injected]
    private Contexts _contexts = null!;

    [Injected]
    private InputConfig _inputConfig = null!;

    private Vector2 _startPosition;
    private float _startTime;
    private bool _isTouching;
    private float _dpi = ScreenDensity.Floor;

    public bool IsTouching => _isTouching;

    void IFrameCallback.OnFrame()
    {
        var input = Runtime!.Input;
        Step(input.PointerPosition, input.PointerPressed, input.PointerReleased, Clock.Time);
    }

    /// <summary>One frame's work with the pointer, its button's edges and the game time.</summary>
    public void Step(Vector2 pointer, bool pressed, bool released, float now)
    {
        var swipe = _inputConfig.swipe;
        if (pressed && !_isTouching)
        {
            _isTouching = true;
            _startPosition = pointer;
            _startTime = now;
        }
        else if (released || now > _startTime + swipe.time)
        {
            _isTouching = false;
        }

        if (!_isTouching)
        {
            return;
        }

        var moved = pointer - _startPosition;
        var elapsed = now - _startTime;
        if (moved.Length() > swipe.minDistance * _dpi && elapsed > 0f)
        {
            _contexts.input.CreateEntity().AddSwipe(moved / elapsed);
            _isTouching = false;
        }
    }

    protected override void OnStart() => _dpi = ScreenDensity.AtLeastFloor(ScreenDensity.Reported(Runtime!));
}
