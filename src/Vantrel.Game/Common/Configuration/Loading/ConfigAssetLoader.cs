using System.Globalization;
using System.Text;
using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// Loads configuration assets: JSON files, one asset a file, whose file name (without <c>.json</c>) is the
/// asset's name and whose member <c>"$type"</c> names its class among the asset classes given to the loader.
/// </summary>
/// <remarks>
/// <para>
/// The other members of a file set the public fields of a new instance of that class (fields left out keep
/// the values the constructor gives them). Values: JSON numbers for numbers, whole numbers for integer
/// fields, true/false, texts, enum values by name, vectors as <c>[x, y]</c> or <c>{"x": …, "y": …}</c>,
/// arrays for lists and arrays, objects for maps and for plain nested objects, null only where the field
/// may be null. A text where an object is expected names another asset: every reference to a name is the
/// one shared instance of that asset, which must be of the field's type. Assets are never written inline.
/// Fields of a kind registered with <see cref="AddReferenceKind{T}"/> (templates, sprites, scenes) take a name too.
/// Comments and trailing commas are allowed.
/// </para>
/// <para>
/// After every file is read and every name resolved, each object that implements
/// <see cref="IValidatedConfig"/> validates itself. Anything wrong (bad JSON, an unknown field or type, a
/// value of the wrong kind or out of range, a dangling name, a failed validation) is collected, and the load
/// ends with one <see cref="ConfigLoadException"/> naming every file, field and reason.
/// An asset class that declares a public string field <c>name</c> gets its asset name there.
/// </para>
/// </remarks>
public sealed class ConfigAssetLoader
{
    /// <summary>The member of a file that names the asset's class.</summary>
    public const string TypeMember = "$type";

    /// <summary>The largest configuration file read: far above any authored asset, so that a runaway file is refused, not read whole.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, Type> _assetTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, ExternalReferenceKind> _referenceKinds = [];

    /// <summary>Makes a loader for assets of <paramref name="assetTypes"/>, each named in files by its class name.</summary>
    /// <exception cref="ArgumentException">A type is not a concrete class with a public parameterless constructor, or two share a name.</exception>
    public ConfigAssetLoader(IEnumerable<Type> assetTypes)
    {
        ArgumentNullException.ThrowIfNull(assetTypes);
        foreach (var type in assetTypes)
        {
            if (!type.IsClass || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            {
                throw new ArgumentException($"{type.Name} cannot be a configuration asset: it must be a concrete class with a public parameterless constructor.", nameof(assetTypes));
            }

            if (!_assetTypes.TryAdd(type.Name, type) && _assetTypes[type.Name] != type)
            {
                throw new ArgumentException($"Two configuration asset classes are named {type.Name}.", nameof(assetTypes));
            }
        }
    }

    /// <summary>The folder the game's configuration assets are copied to: Assets/Configuration beside the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Configuration");

    /// <summary>How messages show <paramref name="directory"/>: its own name, as files under it are shown from it.</summary>
    public static string DisplayName(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        return Path.GetFileName(Path.TrimEndingDirectorySeparator(directory));
    }

    /// <summary>The asset classes, by the name files give in <see cref="TypeMember"/>.</summary>
    public IReadOnlyDictionary<string, Type> AssetTypes => _assetTypes;

    /// <summary>
    /// Lets fields of type <typeparamref name="T"/> (and <see cref="ConfigValidator.Names{TKind}"/>) take the
    /// name of something the loader does not make, such as a template: <paramref name="lookup"/> gives the
    /// one instance of a name, or null when there is none, which is reported as a dangling name with the
    /// closest of <paramref name="knownNames"/> as a hint.
    /// </summary>
    /// <param name="kindName">The word for the kind in messages ("template").</param>
    public ConfigAssetLoader AddReferenceKind<T>(string kindName, Func<string, T?> lookup, Func<IEnumerable<string>> knownNames)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(kindName);
        ArgumentNullException.ThrowIfNull(lookup);
        ArgumentNullException.ThrowIfNull(knownNames);
        _referenceKinds[typeof(T)] = new ExternalReferenceKind(kindName, lookup, knownNames);
        return this;
    }

    /// <summary>Loads every <c>*.json</c> file under <paramref name="directory"/> and its sub-folders.</summary>
    /// <exception cref="ConfigLoadException">
    /// The folder is missing or cannot be listed, a file cannot be read (not a regular file, too large,
    /// not UTF-8), or an asset is invalid.
    /// </exception>
    public ConfigAssets LoadDirectory(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        var shownRoot = DisplayName(directory);
        if (!Directory.Exists(directory))
        {
            throw new ConfigLoadException([new ConfigProblem(directory, "", "the configuration folder does not exist")]);
        }

        var sources = new List<ConfigAssetSource>();
        var problems = new List<ConfigProblem>();
        string[] files;
        try
        {
            files = Directory.EnumerateFiles(directory, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ConfigLoadException([new ConfigProblem(directory, "", $"the configuration folder cannot be listed: {e.Message}")]);
        }

        foreach (var file in files)
        {
            var shown = Path.Combine(shownRoot, Path.GetRelativePath(directory, file)).Replace('\\', '/');
            if (TryReadText(file, shown, problems) is { } json)
            {
                sources.Add(new ConfigAssetSource(Path.GetFileNameWithoutExtension(file), shown, json));
            }
        }

        if (problems.Count > 0)
        {
            throw new ConfigLoadException(problems);
        }

        return Load(sources);
    }

    /// <summary>
    /// The text of a configuration file: a regular file (never a pipe or a device, which would be waited
    /// on or read for ever) of at most <see cref="MaxFileBytes"/>, in UTF-8 with or without a byte-order
    /// mark. Bytes that are not UTF-8 are reported, never replaced.
    /// </summary>
    private static string? TryReadText(string file, string shown, List<ConfigProblem> problems)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(file, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ConfigProblem(shown, "", $"cannot be read: {e.Message}"));
            return null;
        }

        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith(Encoding.UTF8.Preamble))
        {
            text = text[Encoding.UTF8.Preamble.Length..];
        }

        try
        {
            return _strictUtf8.GetString(text);
        }
        catch (DecoderFallbackException e)
        {
            var at = e.Index >= 0 ? string.Create(CultureInfo.InvariantCulture, $" at byte {e.Index + (bytes.Length - text.Length)}") : "";
            problems.Add(new ConfigProblem(shown, "", $"is not UTF-8 text: an invalid byte sequence{at}"));
            return null;
        }
    }

    /// <summary>Loads the assets of <paramref name="sources"/>.</summary>
    /// <exception cref="ConfigLoadException">An asset is invalid.</exception>
    public ConfigAssets Load(IEnumerable<ConfigAssetSource> sources)
    {
        ArgumentNullException.ThrowIfNull(sources);
        using var session = new ConfigReadSession(_assetTypes, _referenceKinds);
        return session.Load(sources);
    }
}
