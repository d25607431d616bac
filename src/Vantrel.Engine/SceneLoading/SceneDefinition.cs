using Vantrel.Injection;

namespace Vantrel.Engine;

/// <summary>
/// A named scene builder: what an editor's scene file would hold, as code. Building creates the
/// scene's objects, their components and the fields an editor would have set, through the given
/// <see cref="SceneBuildContext"/>. The build index is given by <see cref="SceneRegistry"/>.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<SceneBuildContext> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Action<SceneBuildContext> Build { get; }

    /// <summary>The index given by the registry (-1 until registered).</summary>
    public int BuildIndex { get; internal set; } = -1;

    /// <summary>
    /// The scene whose container is the parent of this scene's container (null: the root
    /// container). It must be loaded when this scene loads.
    /// </summary>
    public string? ParentSceneName { get; init; }

    /// <summary>
    /// The installers this scene runs on its container, in order, before the installers its build
    /// adds (<see cref="SceneBuildContext.AddInstaller"/>) and before its objects are injected.
    /// </summary>
    public IReadOnlyList<IInstaller> Installers { get; init; } = [];
}
