using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// A label that counts down hours and minutes ("02:05") on real time through <see cref="Timer"/>:
/// it shows the started minute, then one less at each minute's turn, and stops at "00:00". Disabling
/// the component aborts the count.
/// </summary>
public sealed class StoperIndicator : SceneComponent
{
    private Timer.Task? _timerTask;
    private int _minutes;

    [Injected]
    private IWallClock _wallClock = null!;

    /// <summary>The label written (editor-set).</summary>
    public Label? TimerText { get; set; }

    /// <summary>The minutes shown now.</summary>
    public int Minutes => _minutes;

    /// <summary>Counts down to <paramref name="aTargetTime"/> (local time), from the whole seconds left now.</summary>
    public void SetTime(DateTime aTargetTime) => SetTime((int)(aTargetTime - _wallClock.Now).TotalSeconds);

    /// <summary>
    /// Shows the minute the countdown is in (seconds / 60 + 1) and turns it down when that minute
    /// ends; a countdown of no time left shows "00:00" and stops.
    /// </summary>
    public void SetTime(int aCountdownInSeconds)
    {
        _timerTask?.Abort();
        _timerTask = null;
        if (aCountdownInSeconds <= 0)
        {
            _minutes = 0;
            setTimerText(_minutes);
            return;
        }

        _minutes = (aCountdownInSeconds / 60) + 1;
        setTimerText(_minutes);
        _timerTask = Timer.InvokeDelayed(aCountdownInSeconds % 60, updateTimerText, timeScaleIndependent: true);
    }

    /// <summary>Activates or deactivates the indicator's object.</summary>
    public void SetActive(bool aNewActive) => SceneObject.SetActive(aNewActive);

    /// <summary>"hh:mm" of a number of minutes, hours with at least two digits.</summary>
    public static string FormatMinutes(int aMinutes)
    {
        var hours = aMinutes / 60;
        var minutes = aMinutes % 60;
        return (aMinutes < 600 ? "0" : string.Empty) + hours.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ":" + (minutes <= 9 ? "0" : string.Empty) + minutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        _timerTask?.Abort();
        _timerTask = null;
    }

    [SuppressMessage("Style", "IDE1006", Justification = "Established method name")]
    private void updateTimerText()
    {
        _minutes = Math.Max(0, _minutes - 1);
        setTimerText(_minutes);
        _timerTask = _minutes > 0 ? Timer.InvokeDelayed(60, updateTimerText, timeScaleIndependent: true) : null;
    }

    [SuppressMessage("Style", "IDE1006", Justification = "Established method name")]
    private void setTimerText(int aMinutes)
    {
        if (TimerText is { } label)
        {
            label.Text = FormatMinutes(aMinutes);
        }
    }
}
