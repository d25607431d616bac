using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Reference kinds of the engine that configuration assets name.</summary>
public static class ConfigAssetLoaderExtensions
{
    /// <summary>
    /// Lets assets name the templates of <paramref name="templates"/>: fields of type <see cref="Template"/>
    /// resolve to the registered template, and <see cref="ConfigValidator.Names{TKind}"/> with
    /// <see cref="Template"/> checks template names held as text. Register the templates before loading.
    /// </summary>
    public static ConfigAssetLoader AddTemplates(this ConfigAssetLoader loader, TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(templates);
        return loader.AddReferenceKind("template", name => templates.TryGet(name, out var template) ? template : null);
    }
}
