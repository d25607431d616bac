using Vantrel.Common;

namespace Vantrel;

/// <summary>A character's base stats.</summary>
public class CharacterStats
{
    public int maxHP;

    /// <summary>Checks that the base health is at least 1 (a player spawned with 0 would be dead at once).</summary>
    public void Validate(ConfigChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        checks.AtLeast(nameof(maxHP), maxHP, 1);
    }
}
