using Vantrel.Common;

namespace Vantrel;

/// <summary>The levels of a zone in play order.</summary>
public class ZoneConfig : IValidatedConfig
{
    public List<LevelConfig> levels = new();

    /// <summary>A zone holds at least one level: a level number is clamped into its levels.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.NotEmpty(nameof(levels), levels);
    }
}
