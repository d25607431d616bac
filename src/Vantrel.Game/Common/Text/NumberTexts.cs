using System.Globalization;

namespace Vantrel.Common;

/// <summary>
/// The decimal texts of small whole numbers, each made once and kept, so that a label counting up
/// frame by frame allocates nothing once it has shown a number. Numbers outside the kept range are
/// formatted anew each time. Main thread only.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 up to, not including, this are kept.</summary>
    public const int KeptBelow = 100_000;

    private static readonly Dictionary<int, string> _kept = [];

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value)
    {
        if (value is < 0 or >= KeptBelow)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        if (!_kept.TryGetValue(value, out var text))
        {
            text = value.ToString(CultureInfo.InvariantCulture);
            _kept.Add(value, text);
        }

        return text;
    }
}
