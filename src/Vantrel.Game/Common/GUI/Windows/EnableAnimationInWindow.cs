using Vantrel.Common;
using Vantrel.Engine.Animation;

namespace _VantrelCommon;

/// <summary>
/// Enables the animator on its own object when the nearest window opens and disables it when the
/// window closes. Without a window it does nothing.
/// </summary>
public sealed class EnableAnimationInWindow : WindowBehaviour
{
    private Animator? _animator;

    protected override Window? FindWindow() => NearestWindow();

    protected override void CacheParts(Window? window) => _animator = GetComponent<Animator>();

    protected override void OnWindowOpened(Window window) => SetAnimatorEnabled(true);

    protected override void OnWindowClosed(Window window) => SetAnimatorEnabled(false);

    private void SetAnimatorEnabled(bool enabled)
    {
        if (_animator is not null)
        {
            _animator.Enabled = enabled;
        }
    }
}
