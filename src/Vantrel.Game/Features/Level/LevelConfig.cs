namespace Vantrel;

/// <summary>A level: its scene, its items, its waves and its scripted spins.</summary>
public class LevelConfig
{
    public string sceneName = "";
    public List<CellItemConfig> availableItems = new();
    public List<CellItemConfig> progressionItems = new();
    public List<WaveConfig> waves = new();
    public List<SpinResultConfig> spinResults = new();
}
