using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>A level: its scene, its items, its waves and its scripted spins.</summary>
public class LevelConfig : IValidatedConfig
{
    public string sceneName = "";
    public List<CellItemConfig> availableItems = new();
    public List<CellItemConfig> progressionItems = new();
    public List<WaveConfig> waves = new();
    public List<SpinResultConfig> spinResults = new();

    /// <summary>The level's scene is one of the game's registered scenes.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Names<SceneDefinition>(nameof(sceneName), sceneName);
    }
}
