namespace Vantrel.Engine;

/// <summary>The templates of the game by name, for configuration and components that refer to them by name.</summary>
public sealed class TemplateRegistry : NamedRegistry<Template>
{
    public TemplateRegistry()
        : base("template")
    {
    }

    protected override string NameOf(Template item) => item.Name;
}
