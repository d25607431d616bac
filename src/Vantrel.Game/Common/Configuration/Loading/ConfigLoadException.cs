namespace Vantrel.Common;

/// <summary>
/// The configuration assets could not be loaded: the message names every problem found, each with its
/// file, its field and what is wrong. Start-up stops on it.
/// </summary>
public sealed class ConfigLoadException : Exception
{
    public ConfigLoadException(IReadOnlyList<ConfigProblem> problems)
        : base(Describe(problems))
    {
        Problems = problems;
    }

    /// <summary>The problems, in the order they were found (files in name order, fields in declaration order).</summary>
    public IReadOnlyList<ConfigProblem> Problems { get; }

    private static string Describe(IReadOnlyList<ConfigProblem> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        var heading = problems.Count == 1
            ? "A configuration asset is invalid:"
            : $"Configuration assets are invalid ({problems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)} problems):";
        return heading + string.Concat(problems.Select(p => Environment.NewLine + "  " + p));
    }
}
