namespace Vantrel;

/// <summary>The levels of a zone in play order.</summary>
public class ZoneConfig
{
    public List<LevelConfig> levels = new();
}
