using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Tweening;

namespace Vantrel.Common;

/// <summary>
/// A whole number shown on a label that counts up, never jumps up: a higher number is reached by a
/// short count from the one shown (fast at first, settling on the end value), a lower one or the
/// first one is shown at once. The text (invariant culture, then <see cref="Suffix"/>) is written
/// only when the shown number changes.
/// </summary>
public sealed class CountingNumber
{
    public const float CountDuration = 0.6f;

    private readonly Label _label;
    private int _shown;
    private bool _hasShown;

    public CountingNumber(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        _label = label;
    }

    /// <summary>The text written after the number, from the next write on.</summary>
    public string Suffix { get; set; } = "";

    /// <summary>The number the label shows now (mid-count, the count's current value).</summary>
    public int Shown => _shown;

    /// <summary>Shows <paramref name="value"/>, counting up to it from the shown number when it is higher.</summary>
    public void Show(int value)
    {
        _label.KillTweens();
        var runtime = _label.Runtime;
        if (!_hasShown || value <= _shown || runtime is null)
        {
            Write(value, force: !_hasShown);
            return;
        }

        runtime.Tweens.To(() => _shown, v => Write(v, force: false), value, CountDuration)
            .WithEase(Ease.OutCubic)
            .WithTarget(_label);
    }

    /// <summary>Shows <paramref name="value"/> at once, ending any count; the text is written even when the number is the one shown.</summary>
    public void Set(int value)
    {
        _label.KillTweens();
        Write(value, force: true);
    }

    private void Write(int value, bool force)
    {
        if (!force && value == _shown)
        {
            return;
        }

        _hasShown = true;
        _shown = value;
        _label.Text = Suffix.Length == 0
            ? value.ToString(CultureInfo.InvariantCulture)
            : string.Concat(value.ToString(CultureInfo.InvariantCulture), Suffix);
    }
}
