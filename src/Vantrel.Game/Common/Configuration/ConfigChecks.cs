using System.Globalization;

namespace Vantrel.Common;

/// <summary>
/// Collects the problems found while a configuration asset checks its values: one
/// <see cref="ConfigFieldProblem"/> per failing check, named by the field's path. The asset's
/// loader turns them into its error, which names the file as well.
/// </summary>
/// <remarks>
/// Number checks also reject NaN and the infinities, which no tuning value may hold. A nested
/// object or list element is checked through <see cref="Nested"/>, whose problems land here under
/// the joined path.
/// </remarks>
public sealed class ConfigChecks
{
    private readonly List<ConfigFieldProblem> _problems;
    private readonly string _prefix;

    public ConfigChecks()
        : this([], string.Empty)
    {
    }

    private ConfigChecks(List<ConfigFieldProblem> problems, string prefix)
    {
        _problems = problems;
        _prefix = prefix;
    }

    /// <summary>The problems found so far, in the order of the checks.</summary>
    public IReadOnlyList<ConfigFieldProblem> Problems => _problems;

    public bool HasProblems => _problems.Count > 0;

    /// <summary>Checks that report under "<paramref name="field"/>." (or "<paramref name="field"/>[i]." when the field names a list element).</summary>
    public ConfigChecks Nested(string field) => new(_problems, Path(field) + ".");

    /// <summary>The path of element <paramref name="index"/> of a list field, for <see cref="Nested"/> and the checks.</summary>
    public static string Element(string field, int index) => string.Create(CultureInfo.InvariantCulture, $"{field}[{index}]");

    /// <summary>Records a problem of <paramref name="field"/>.</summary>
    public void Fail(string field, string problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(field);
        ArgumentException.ThrowIfNullOrEmpty(problem);
        _problems.Add(new ConfigFieldProblem(Path(field), problem));
    }

    /// <summary>A finite number.</summary>
    public bool Finite(string field, float value)
    {
        if (float.IsFinite(value))
        {
            return true;
        }

        Fail(field, $"must be a finite number (is {Format(value)})");
        return false;
    }

    /// <summary>A finite number above 0: a length of time, a speed.</summary>
    public void Positive(string field, float value)
    {
        if (Finite(field, value) && value <= 0f)
        {
            Fail(field, $"must be above 0 (is {Format(value)})");
        }
    }

    /// <summary>A finite number of at least 0: a delay, a factor, a radius.</summary>
    public void NotNegative(string field, float value)
    {
        if (Finite(field, value) && value < 0f)
        {
            Fail(field, $"must be 0 or more (is {Format(value)})");
        }
    }

    /// <summary>A finite number in [<paramref name="minimum"/>, <paramref name="maximum"/>].</summary>
    public void InRange(string field, float value, float minimum, float maximum)
    {
        if (Finite(field, value) && (value < minimum || value > maximum))
        {
            Fail(field, $"must lie between {Format(minimum)} and {Format(maximum)} (is {Format(value)})");
        }
    }

    /// <summary>An integer of at least <paramref name="minimum"/>.</summary>
    public void AtLeast(string field, int value, int minimum)
    {
        if (value < minimum)
        {
            Fail(field, string.Create(CultureInfo.InvariantCulture, $"must be at least {minimum} (is {value})"));
        }
    }

    /// <summary>A name that is not empty or blank.</summary>
    public void NotEmpty(string field, string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            Fail(field, "must name something (is empty)");
        }
    }

    /// <summary>An object that is present; false (and a problem) when it is null.</summary>
    public bool Present(string field, object? value)
    {
        if (value is not null)
        {
            return true;
        }

        Fail(field, "is missing");
        return false;
    }

    private static string Format(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private string Path(string field) => _prefix + field;
}
