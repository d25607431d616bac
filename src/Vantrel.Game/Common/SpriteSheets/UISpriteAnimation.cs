using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>
/// Steps a raw image through <see cref="framesCount"/> cells of a sprite sheet from
/// <see cref="startingFrame"/> (0 or 1: all cells from there), one every 1/<see cref="fps"/> seconds
/// of frame time while playing and while the game's time runs; looping goes back to the starting
/// cell after the last, otherwise it stops on the last.
/// </summary>
public sealed class UISpriteAnimation : SceneComponent, IFrameCallback
{
    public int uvTieX = 1;
    public int uvTieY = 1;
    public float fps = 10f;
    public RawImage? image;
    public int startingFrame;
    public int framesCount;
    public bool looping = true;

    private int _index = -1;
    private float _timeBuffer;
    private float _frameTime;
    private bool _isPlaying = true;

    public int Index => _index;

    public bool IsPlaying => _isPlaying;

    private int LastFrame => startingFrame + framesCount - 1;

    /// <summary>Back to the starting cell, paused, showing the sheet's first cell.</summary>
    public void Rewind()
    {
        _index = startingFrame;
        Show(0);
        _timeBuffer = 0f;
        _isPlaying = false;
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    public void Play() => _isPlaying = true;

    public void Pause() => _isPlaying = false;

    protected override void OnStart()
    {
        if (framesCount <= 1)
        {
            framesCount = SpriteSheet.CellCount(uvTieX, uvTieY) - startingFrame;
        }

        _frameTime = fps > 0f ? 1f / fps : float.PositiveInfinity;
    }

    void IFrameCallback.OnFrame()
    {
        if (!_isPlaying || (!looping && _index >= LastFrame) || Clock.TimeScale == 0f)
        {
            return;
        }

        _timeBuffer += Clock.DeltaTime;
        if (_timeBuffer < _frameTime)
        {
            return;
        }

        _timeBuffer -= _frameTime;
        _index = _index + 1 > LastFrame ? startingFrame : _index + 1;
        Show(_index);
    }

    private void Show(int cell)
    {
        if (image is not null)
        {
            image.UvRect = SpriteSheet.TopDownRect(cell, uvTieX, uvTieY);
        }
    }
}
