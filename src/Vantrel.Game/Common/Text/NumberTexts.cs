using System.Globalization;

namespace Vantrel.Common;

/// <summary>
/// The decimal texts of small whole numbers, bare or after a sign ("+12", "X3"), each made once and kept, so that a label counting up
/// frame by frame allocates nothing once it has shown a number. Numbers outside the kept range are
/// formatted anew each time. Main thread only.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 up to, not including, this are kept.</summary>
    public const int KeptBelow = 100_000;

    private static readonly Dictionary<int, string> _kept = [];
    private static readonly Dictionary<int, string> _keptPlus = [];
    private static readonly Dictionary<int, string> _keptTimes = [];

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value) => Kept(_kept, string.Empty, value);

    /// <summary>"+" and the text of <paramref name="value"/>, as a bonus shows it.</summary>
    public static string Plus(int value) => Kept(_keptPlus, "+", value);

    /// <summary>"X" and the text of <paramref name="value"/>, as a multiplier shows it.</summary>
    public static string Times(int value) => Kept(_keptTimes, "X", value);

    private static string Kept(Dictionary<int, string> kept, string prefix, int value)
    {
        if (value is < 0 or >= KeptBelow)
        {
            return prefix + value.ToString(CultureInfo.InvariantCulture);
        }

        if (!kept.TryGetValue(value, out var text))
        {
            text = prefix + value.ToString(CultureInfo.InvariantCulture);
            kept.Add(value, text);
        }

        return text;
    }
}
