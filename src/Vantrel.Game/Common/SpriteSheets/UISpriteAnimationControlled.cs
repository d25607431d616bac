using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>
/// A sprite-sheet animation on a raw image that plays once when asked: its object is shown for
/// <see cref="spritesCount"/> cells (below 2: the whole sheet) at <see cref="fps"/>, then hidden again,
/// and the caller is told it has ended. The object is hidden until the first play.
/// </summary>
public sealed class UISpriteAnimationControlled : SceneComponent, IAnimationControlled, IFrameCallback
{
    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public RawImage? image;
    public int startingFrame;
    public int spritesCount;

    private int _lastIndex = -1;
    private float _timeSinceAnimationStarted;
    private int _framesLeft;
    private Action? _animationEndedCallback;

    public int LastIndex => _lastIndex;

    public void Play(Action? animationEndedCallback)
    {
        SceneObject.SetActive(true);
        _timeSinceAnimationStarted = 0f;
        _lastIndex = -1;
        _framesLeft = spritesCount;
        _animationEndedCallback = animationEndedCallback;
        Refresh();
    }

    /// <summary>Adds the frame's time and shows the cell it has reached; counts each new cell and stops after the last.</summary>
    public void Refresh()
    {
        _timeSinceAnimationStarted += Clock.DeltaTime;
        var index = startingFrame + ((int)(_timeSinceAnimationStarted * fps) % Math.Max(1, spritesCount));
        if (index == _lastIndex)
        {
            return;
        }

        _lastIndex = index;
        if (image is not null)
        {
            image.UvRect = SpriteSheet.TopDownRect(index, uvTieX, uvTieY);
        }

        _framesLeft--;
        if (_framesLeft <= 0)
        {
            Stop();
        }
    }

    /// <summary>Hides the object and tells the caller of the last play that it has ended.</summary>
    public void Stop()
    {
        SceneObject.SetActive(false);
        var callback = _animationEndedCallback;
        _animationEndedCallback = null;
        callback?.Invoke();
    }

    protected override void OnStart()
    {
        if (spritesCount < 2)
        {
            spritesCount = SpriteSheet.CellCount(uvTieX, uvTieY);
        }

        SceneObject.SetActive(false);
    }

    void IFrameCallback.OnFrame() => Refresh();
}
