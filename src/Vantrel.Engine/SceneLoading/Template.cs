namespace Vantrel.Engine;

/// <summary>
/// A named builder of a scene-object tree: what an editor's template asset would be, as code. The
/// template's identity is what pools key their instances by. Instantiating it (see
/// <see cref="EngineRuntime.Instantiate(Template, Transform?, Scene?)"/>) builds a new detached tree,
/// names its root and places, injects and activates it.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    /// <param name="name">The template's name; instances are named after it plus " (Clone)" unless <see cref="KeepBuiltName"/>.</param>
    /// <param name="build">Builds a new detached tree and returns its root; called once per instance.</param>
    public Template(string name, Func<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Keep the name the builder gave the root instead of naming it "<see cref="Name"/> (Clone)".</summary>
    public bool KeepBuiltName { get; init; }

    /// <summary>The name an instance's root gets.</summary>
    public string InstanceName => Name + " (Clone)";

    /// <summary>Builds a new detached tree, named as an instance.</summary>
    /// <exception cref="InvalidOperationException">The builder returned something other than a new detached root.</exception>
    public SceneObject Build()
    {
        var root = _build() ?? throw new InvalidOperationException($"The template '{Name}' built nothing.");
        if (root.Scene is not null || root.Transform.Parent is not null || root.IsDestroyed)
        {
            throw new InvalidOperationException($"The template '{Name}' must build a new detached root, not '{root.Name}'.");
        }

        if (!KeepBuiltName)
        {
            root.Name = InstanceName;
        }

        root.Template = this;
        return root;
    }

    public override string ToString() => Name;
}
