using Vantrel.Common;

namespace Vantrel;

/// <summary>A wave: its encounters in order.</summary>
public class WaveConfig : IValidatedConfig
{
    public List<Encounter> content = new();

    /// <summary>The wave holds at least one encounter: the waves spawn encounter 0 of every wave without a test.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.NotEmpty(nameof(content), content);
    }
}
