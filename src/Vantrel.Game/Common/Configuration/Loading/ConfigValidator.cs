using System.Globalization;

namespace Vantrel.Common;

/// <summary>
/// The checks a configuration object runs in <see cref="IValidatedConfig.Validate"/>. Fields are named as
/// declared (<c>nameof(stepCount)</c>); the validator puts the object's file and path in front.
/// Each check returns whether it passed.
/// </summary>
public sealed class ConfigValidator
{
    private readonly ConfigReadSession _session;
    private readonly string _file;
    private readonly string _path;

    internal ConfigValidator(ConfigReadSession session, string file, string path)
    {
        _session = session;
        _file = file;
        _path = path;
    }

    /// <summary>Reports that <paramref name="field"/> is wrong for <paramref name="reason"/>.</summary>
    public void Fail(string field, string reason) => _session.Report(_file, ConfigReadSession.Join(_path, field), reason);

    /// <summary>Reports <paramref name="reason"/> for <paramref name="field"/> unless <paramref name="condition"/> holds.</summary>
    public bool Require(bool condition, string field, string reason)
    {
        if (!condition)
        {
            Fail(field, reason);
        }

        return condition;
    }

    /// <summary><paramref name="value"/> must be at least <paramref name="minimum"/>.</summary>
    public bool AtLeast(string field, int value, int minimum) =>
        Require(value >= minimum, field, $"must be at least {Text(minimum)} (is {Text(value)})");

    /// <summary><paramref name="value"/> must be at least <paramref name="minimum"/>.</summary>
    public bool AtLeast(string field, float value, float minimum) =>
        Require(value >= minimum, field, $"must be at least {Text(minimum)} (is {Text(value)})");

    /// <summary><paramref name="value"/> must be above 0.</summary>
    public bool Positive(string field, float value) =>
        Require(value > 0f, field, $"must be above 0 (is {Text(value)})");

    /// <summary><paramref name="value"/> must be 0 or more.</summary>
    public bool NotNegative(string field, float value) =>
        Require(value >= 0f, field, $"must not be negative (is {Text(value)})");

    /// <summary><paramref name="value"/> must lie in [<paramref name="minimum"/>, <paramref name="maximum"/>].</summary>
    public bool InRange(string field, float value, float minimum, float maximum) =>
        Require(value >= minimum && value <= maximum, field, $"must be from {Text(minimum)} to {Text(maximum)} (is {Text(value)})");

    /// <summary><paramref name="value"/> must be a text with at least one character.</summary>
    public bool NotEmpty(string field, string? value) => Require(!string.IsNullOrEmpty(value), field, "must not be empty");

    /// <summary><paramref name="items"/> must hold at least one element.</summary>
    public bool NotEmpty<T>(string field, IReadOnlyCollection<T>? items) => Require(items is { Count: > 0 }, field, "must not be empty");

    /// <summary>
    /// <paramref name="name"/> must name something of a reference kind the loader knows (a template, a
    /// sprite): for classes that hold such references as names.
    /// </summary>
    public bool Names<TKind>(string field, string? name)
        where TKind : class
    {
        var reason = _session.CheckExternalName(typeof(TKind), name);
        return Require(reason is null, field, reason ?? "");
    }

    /// <summary>Like <see cref="Names{TKind}"/>, for a reference that may be left out: null or empty names nothing and passes.</summary>
    public bool NamesOrNone<TKind>(string field, string? name)
        where TKind : class => string.IsNullOrEmpty(name) || Names<TKind>(field, name);

    private static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
