using System.Globalization;
using System.Text;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.GUI;

/// <summary>
/// A label that counts down to <see cref="TimePoint"/> (local time, read from the wall clock): it
/// writes "prefix time suffix", the time built from the unit formats and at most
/// <see cref="SignificantDigits"/> units (<see cref="BuildString"/>), and refreshes every
/// <see cref="UpdateRate"/> scaled seconds while it runs. When the countdown ends it stops, calls
/// <see cref="finished"/> and writes the zero time once more. Its object carries the label.
/// </summary>
public class Counter : SceneComponent
{
    /// <summary>The composite format of the days (default "{0}d").</summary>
    public string DaysFormat { get; set; } = "{0}d";

    public string HoursFormat { get; set; } = "{0}h";

    public string MinutesFormat { get; set; } = "{0}m";

    /// <summary>The seconds, two digits by default ("{0:00}s").</summary>
    public string SecondsFormat { get; set; } = "{0:00}s";

    /// <summary>The milliseconds; empty by default, so they show nothing.</summary>
    public string MillisecondsFormat { get; set; } = string.Empty;

    /// <summary>Seconds between two refreshes while running.</summary>
    public float UpdateRate { get; set; } = 1f;

    /// <summary>How many units are shown at most (days are shown whatever it is).</summary>
    public int SignificantDigits { get; set; } = 2;

    /// <summary>Text, or a localization code with <see cref="UseLocalization"/>, written before the time.</summary>
    public string Prefix { get; set; } = string.Empty;

    /// <summary>Text, or a localization code with <see cref="UseLocalization"/>, written after the time.</summary>
    public string Suffix { get; set; } = string.Empty;

    /// <summary>Whether <see cref="Prefix"/> and <see cref="Suffix"/> are localization codes (default true).</summary>
    public bool UseLocalization { get; set; } = true;

    /// <summary>Called when the countdown ends.</summary>
    public Action? finished;

    private Label? _counterLabel;

    [Injected(Optional = true)]
    private LocalizationService? _service = null;

    [Injected]
    private IWallClock _wallClock = null!;

    /// <summary>The moment counted down to, in local time.</summary>
    public DateTime TimePoint { get; set; }

    /// <summary>Whether the repeating refresh is on.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Finds the label on its own object when none is set and clears it.</summary>
    public void Init()
    {
        _counterLabel ??= GetComponent<Label>();
        HideCounterLabel();
    }

    /// <summary>Counts down to <paramref name="point"/>: shows it at once and, with <paramref name="turnOn"/>, starts refreshing.</summary>
    public void Set(DateTime point, bool turnOn = false)
    {
        Init();
        TimePoint = point;
        UpdateField(true);
        if (turnOn)
        {
            On();
        }
    }

    /// <summary>Starts refreshing every <see cref="UpdateRate"/> seconds, keeping <paramref name="finished"/> for the end.</summary>
    public void On(Action? finished = null)
    {
        this.finished = finished;
        IsRunning = true;
        CancelInvoke(nameof(UpdateField));
        InvokeRepeating(nameof(UpdateField), UpdateRate, UpdateRate);
    }

    /// <summary>Stops refreshing and clears the label.</summary>
    public void Off()
    {
        IsRunning = false;
        CancelInvoke(nameof(UpdateField));
        HideCounterLabel();
    }

    /// <summary>Replaces the prefix and the suffix (a null one is kept; the suffix defaults to none).</summary>
    public void OverrideAffixes(string? prefix, string? suffix = "")
    {
        if (prefix is not null)
        {
            Prefix = prefix;
        }

        if (suffix is not null)
        {
            Suffix = suffix;
        }
    }

    /// <summary>Refreshes the label while its object is active in the hierarchy.</summary>
    public void UpdateField() => UpdateField(false);

    /// <summary>Refreshes the label; <paramref name="forceUpdate"/> writes it also on an inactive object.</summary>
    /// <exception cref="InvalidOperationException">The affixes are localized and no localization service was injected.</exception>
    public void UpdateField(bool forceUpdate)
    {
        var remaining = UpdateCouter();
        if (!forceUpdate && !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var time = BuildString(remaining);
        string prefix;
        string suffix;
        if (UseLocalization)
        {
            var service = _service ?? throw new InvalidOperationException($"The {nameof(Counter)} on '{Name}' localizes its affixes but has no {nameof(LocalizationService)}.");
            prefix = service.GetLocalizedText(Prefix);
            suffix = service.GetLocalizedText(Suffix);
        }
        else
        {
            prefix = Prefix;
            suffix = Suffix;
        }

        if (_counterLabel is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}{2}", prefix, time, suffix);
        }
    }

    /// <summary>The time left; at the end, stops the counter, calls <see cref="finished"/> and answers zero.</summary>
    public virtual TimeSpan UpdateCouter()
    {
        var remaining = TimePoint - _wallClock.Now;
        if (remaining.TotalSeconds > 0)
        {
            return remaining;
        }

        Off();
        finished?.Invoke();
        return TimeSpan.Zero;
    }

    /// <summary>
    /// The time as its units: days when a whole day is left (with the hours, even 0, when two units
    /// are allowed), else hours when there are any; then minutes, seconds and milliseconds while
    /// fewer than <see cref="SignificantDigits"/> units are written, each from its first non-zero
    /// unit on. So "1d5h", "3h0m", "12m05s", "42s", and "" under a second with the default formats.
    /// </summary>
    public string BuildString(TimeSpan newTime)
    {
        var text = new StringBuilder();
        var written = 0;
        var days = (int)newTime.TotalDays;
        if (days >= 1)
        {
            Append(text, DaysFormat, days);
            written = 1;
            if (SignificantDigits >= 2)
            {
                Append(text, HoursFormat, newTime.Hours);
                written = 2;
            }
        }
        else if (SignificantDigits >= 1 && newTime.Hours >= 1)
        {
            Append(text, HoursFormat, newTime.Hours);
            written = 1;
        }

        if (written < SignificantDigits && (written > 0 || newTime.Minutes >= 1))
        {
            Append(text, MinutesFormat, newTime.Minutes);
            written++;
        }

        if (written < SignificantDigits && (written > 0 || newTime.Seconds >= 1))
        {
            Append(text, SecondsFormat, newTime.Seconds);
            written++;
        }

        if (written < SignificantDigits)
        {
            Append(text, MillisecondsFormat, newTime.Milliseconds);
        }

        return text.ToString();
    }

    /// <summary>Writes "" to the label, when there is one.</summary>
    public void HideCounterLabel()
    {
        if (_counterLabel is { } label)
        {
            label.Text = string.Empty;
        }
    }

    /// <summary>Clears the label at creation, before anything can set the counter.</summary>
    protected override void OnCreate() => Init();

    private static void Append(StringBuilder text, string format, int value) =>
        text.AppendFormat(CultureInfo.InvariantCulture, format, value);
}
