using System.Collections;
using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Counts down to a time on its label, in <see cref="format"/> (a time-span format), four times a
/// second of scaled time, while the time lies ahead and its window is shown; it stops for good when
/// either ends. The callback is kept and never called.
/// </summary>
public sealed class CountdownLabel : SceneComponent
{
    private const float RefreshSeconds = 0.25f;

    public string format = @"hh\:mm\:ss";

    [Injected]
    private IWallClock _wallClock = null!;

    private DateTime _time;
    private Action? _callback;
    private Label? _label;
    private Window? _parentWindow;

    /// <summary>The callback given with the time (kept, never called).</summary>
    public Action? Callback => _callback;

    public void SetTime(DateTime time, Action? callback)
    {
        _time = time;
        _callback = callback;
        if (_label is null || _parentWindow is null)
        {
            FindParts();
        }

        StopAllRoutines();
        StartRoutine(Refresh());
    }

    protected override void OnCreate() => FindParts();

    private void FindParts()
    {
        _label = GetComponent<Label>();
        _parentWindow = GetComponentInParent<Window>(includeInactive: true);
    }

    private IEnumerator Refresh()
    {
        while (_time > _wallClock.Now && _parentWindow is { IsActive: true })
        {
            if (_label is not null)
            {
                _label.Text = (_time - _wallClock.Now).ToString(format, CultureInfo.InvariantCulture);
            }

            yield return Wait.Seconds(RefreshSeconds);
        }
    }
}
