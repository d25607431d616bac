using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Swipes over a sliding window: while touching, the pointer is sampled each frame and samples older
/// than <see cref="Swipe.time"/> are dropped (one a frame); the release turns the way from the oldest
/// sample into an Input entity with a <c>Swipe</c> direction whose length grows from 0 at
/// <see cref="Swipe.minDistance"/> to 1 at <see cref="Swipe.maxDistance"/> inches.
/// </summary>
public sealed class SwipeDetectorContinuous : SceneComponent, IFrameCallback
{
    private static Action<bool>? _onInputStateChanged;

    [Injected]
    private Contexts _contexts = null!;

    [Injected]
    private InputConfig _inputConfig = null!;

    private bool _isTouching;
    private float _dpi = ScreenDensity.Floor;
    private Queue<InputSnapshot> _inputBuffer = new();

    /// <summary>Raised with the new touching state whenever it changes (nothing in the game listens).</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "Established event name")]
    public static event Action<bool>? onInputStateChanged
    {
        add => _onInputStateChanged += value;
        remove => _onInputStateChanged -= value;
    }

    public bool IsTouching => _isTouching;

    public int BufferedCount => _inputBuffer.Count;

    /// <summary>Drops every listener of <see cref="onInputStateChanged"/> (between games).</summary>
    public static void ResetStaticState() => _onInputStateChanged = null;

    void IFrameCallback.OnFrame()
    {
        var input = Runtime!.Input;
        Step(input.PointerPosition, input.PointerPressed, input.PointerReleased, Clock.Time);
    }

    /// <summary>One frame's work with the pointer, its button's edges and the game time.</summary>
    public void Step(Vector2 pointer, bool pressed, bool released, float now)
    {
        if (pressed)
        {
            SetTouching(true);
        }
        else if (released)
        {
            CheckSwipe(pointer);
            SetTouching(false);
            return;
        }

        if (!_isTouching)
        {
            return;
        }

        if (_inputBuffer.Count > 0 && now - _inputBuffer.Peek().time > _inputConfig.swipe.time)
        {
            _inputBuffer.Dequeue();
        }

        _inputBuffer.Enqueue(new InputSnapshot(pointer, now));
    }

    protected override void OnStart()
    {
        _dpi = ScreenDensity.AtLeastFloor(ScreenDensity.Reported(Runtime!));
        _inputBuffer = new Queue<InputSnapshot>((int)Math.Ceiling(Math.Max(0f, _inputConfig.swipe.time) * 60f));
    }

    private void CheckSwipe(Vector2 pointer)
    {
        if (!_isTouching || _inputBuffer.Count == 0)
        {
            return;
        }

        var moved = pointer - _inputBuffer.Peek().position;
        var length = moved.Length();
        var lo = _inputConfig.swipe.minDistance * _dpi;
        var hi = _inputConfig.swipe.maxDistance * _dpi;
        if (length <= lo)
        {
            return;
        }

        var strength = lo == hi ? 0f : Math.Clamp((length - lo) / (hi - lo), 0f, 1f);
        _contexts.input.CreateEntity().AddSwipe(moved / length * strength);
        SetTouching(false);
    }

    private void SetTouching(bool touching)
    {
        var changed = touching != _isTouching;
        _isTouching = touching;
        if (!touching)
        {
            _inputBuffer.Clear();
        }

        if (changed)
        {
            _onInputStateChanged?.Invoke(touching);
        }
    }
}
