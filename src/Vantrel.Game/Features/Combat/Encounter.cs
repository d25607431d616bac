using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>One enemy of a wave: the name of its template and its rewards.</summary>
public class Encounter : IValidatedConfig
{
    public string enemy = "";
    public int coinReward;
    public int expReward;

    /// <summary>The encounter names its enemy's template and pays no negative coins.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Names<Template>(nameof(enemy), enemy);
        check.AtLeast(nameof(coinReward), coinReward, 0);
    }
}
