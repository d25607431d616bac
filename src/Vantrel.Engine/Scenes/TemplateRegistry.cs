namespace Vantrel.Engine;

/// <summary>The templates of the game by name, for configuration that refers to them by name.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Template> All => _templates.Values;

    /// <exception cref="InvalidOperationException">A template of that name is already registered.</exception>
    public Template Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templates.TryAdd(template.Name, template))
        {
            throw new InvalidOperationException($"A template named '{template.Name}' is already registered.");
        }

        return template;
    }

    public bool TryGet(string name, out Template template) => _templates.TryGetValue(name, out template!);

    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public Template Get(string name) =>
        _templates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No template named '{name}' is registered.");
}
