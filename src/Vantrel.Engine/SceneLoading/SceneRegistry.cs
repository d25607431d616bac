namespace Vantrel.Engine;

/// <summary>The scenes that can be loaded, by name and by build index (the order of registration; "Boot" is registered first).</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneDefinition> _byIndex = [];
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);

    public IReadOnlyList<SceneDefinition> Definitions => _byIndex;

    /// <summary>The registered scene names, in build-index order.</summary>
    public IEnumerable<string> Names => _byIndex.Select(d => d.Name);

    /// <summary>Registers a scene and gives it the next build index.</summary>
    /// <exception cref="InvalidOperationException">A scene of that name is already registered.</exception>
    public SceneDefinition Register(SceneDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (!_byName.TryAdd(definition.Name, definition))
        {
            throw new InvalidOperationException($"A scene named '{definition.Name}' is already registered.");
        }

        definition.BuildIndex = _byIndex.Count;
        _byIndex.Add(definition);
        return definition;
    }

    /// <summary>Registers a scene built by <paramref name="build"/>.</summary>
    public SceneDefinition Register(string name, Action<SceneBuildContext> build) => Register(new SceneDefinition(name, build));

    public bool TryGet(string name, out SceneDefinition definition) => _byName.TryGetValue(name, out definition!);

    public bool TryGet(int buildIndex, out SceneDefinition definition)
    {
        definition = buildIndex >= 0 && buildIndex < _byIndex.Count ? _byIndex[buildIndex] : null!;
        return definition is not null;
    }

    internal string DescribeNames() => _byIndex.Count == 0 ? "none" : string.Join(", ", _byIndex.Select(d => $"'{d.Name}'"));
}
