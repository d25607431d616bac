using Vantrel.Common;

namespace Vantrel;

/// <summary>One enemy of a wave: the name of its template and its rewards.</summary>
public class Encounter
{
    public string enemy = "";
    public int coinReward;
    public int expReward;

    /// <summary>Checks that the encounter names its enemy's template and pays no negative coins.</summary>
    public void Validate(ConfigChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        checks.NotEmpty(nameof(enemy), enemy);
        checks.AtLeast(nameof(coinReward), coinReward, 0);
    }
}
