using Vantrel.Common;

namespace Vantrel;

/// <summary>How the level pickups behave: whether taken ones are remembered, and in which levels key pickups stay.</summary>
public class CollectibleConfig : IValidatedConfig
{
    /// <summary>Kept for the editor; nothing reads it.</summary>
    public bool pickupsEnabled;

    /// <summary>Taken pickups are stored in the preferences and gone the next time their level is played.</summary>
    public bool persistentCollectibles = true;

    /// <summary>Key pickups stay only in levels whose completed-level count is a multiple of this; above 0.</summary>
    public int numLevelsForKeys = 1;

    /// <summary>Kept for the editor; nothing reads it.</summary>
    public int presentValue;

    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.AtLeast(nameof(numLevelsForKeys), numLevelsForKeys, 1);
    }
}
