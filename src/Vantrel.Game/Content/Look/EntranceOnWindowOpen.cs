using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Tweening;

namespace Vantrel.Content.Look;

/// <summary>
/// Plays an entrance on its own object each time the nearest window above it opens: a pop or a rise
/// after <see cref="Delay"/> seconds. It moves only its own object (scale or anchored position), never
/// the window's canvas group, so when a window counts as shown is untouched. Where the object is when
/// its window first opens is where it comes to rest; an entrance cut short by the next opening
/// starts again from the beginning.
/// </summary>
public sealed class EntranceOnWindowOpen : SceneComponent
{
    /// <summary>How far below its rest a rising element starts, in canvas units.</summary>
    public const float RiseDistance = 80f;

    private Window? _window;
    private Action<Window>? _onOpened;
    private Vector2? _restPosition;
    private Tween? _tween;

    public EntranceMotion Motion { get; set; } = EntranceMotion.Pop;

    public float Delay { get; set; }

    protected override void OnCreate()
    {
        _window = GetComponentInParent<Window>(includeInactive: true);
        if (_window is not null)
        {
            _onOpened = OnOpened;
            _window.Opened.Add(_onOpened);
        }
    }

    protected override void OnDestroy()
    {
        if (_window is not null && _onOpened is not null)
        {
            _window.Opened.Remove(_onOpened);
        }
    }

    private void OnOpened(Window window)
    {
        _tween?.Kill();
        if (Motion == EntranceMotion.Rise && SceneObject.RectTransform is { } rect)
        {
            _restPosition ??= rect.AnchoredPosition;
            rect.AnchoredPosition = _restPosition.Value;
            _tween = LookMotion.SlideIn(rect, new Vector2(0f, -RiseDistance), Delay);
        }
        else
        {
            _tween = LookMotion.PopIn(Transform, Delay);
        }
    }
}
