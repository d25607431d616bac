using Vantrel.Common;

namespace Vantrel;

/// <summary>A wave: its encounters in order.</summary>
public class WaveConfig
{
    public List<Encounter> content = new();

    /// <summary>Checks that the wave holds at least one encounter (the waves spawn encounter 0 without a test) and each of its encounters.</summary>
    public void Validate(ConfigChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        if (!checks.Present(nameof(content), content))
        {
            return;
        }

        if (content.Count == 0)
        {
            checks.Fail(nameof(content), "must hold at least one encounter");
        }

        for (var i = 0; i < content.Count; i++)
        {
            var field = ConfigChecks.Element(nameof(content), i);
            if (checks.Present(field, content[i]))
            {
                content[i].Validate(checks.Nested(field));
            }
        }
    }
}
