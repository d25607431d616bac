using Vantrel.Common;

namespace Vantrel;

/// <summary>A character's base stats.</summary>
public class CharacterStats : IValidatedConfig
{
    public int maxHP;

    /// <summary>The base health is at least 1: a player spawned with 0 would be dead at once.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.AtLeast(nameof(maxHP), maxHP, 1);
    }
}
