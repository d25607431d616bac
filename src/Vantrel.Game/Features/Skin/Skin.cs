using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>A look of the player; its asset name is its identity in keys and commands. The graphics are templates, by name.</summary>
public class Skin : IValidatedConfig
{
    /// <summary>The asset's name (set by the loader from the file name).</summary>
    public string name = "";

    /// <summary>The template shown in the skin window's preview; empty for the same as <see cref="graphics"/>.</summary>
    public string? previewGraphics;

    /// <summary>The template placed on the player.</summary>
    public string graphics = "";

    public Rarity rarity = Rarity.Common;

    /// <summary>Tokens needed to unlock the skin; at least 1.</summary>
    public int unlockTokens = 1;

    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Names<Template>(nameof(graphics), graphics);
        check.NamesOrNone<Template>(nameof(previewGraphics), previewGraphics);
        check.AtLeast(nameof(unlockTokens), unlockTokens, 1);
    }

    /// <summary>The template the preview shows: <see cref="previewGraphics"/>, or <see cref="graphics"/> when it is empty.</summary>
    public string PreviewTemplateName => string.IsNullOrEmpty(previewGraphics) ? graphics : previewGraphics;

    public override string ToString() => name;
}
