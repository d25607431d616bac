namespace Vantrel.Game.Tests.Upgrades;

/// <summary>A tree of entries made in code, over fresh contexts with all six levels set (nothing bought unless given).</summary>
internal sealed class UpgradeTreeSample
{
    private readonly Dictionary<BoostType, UpgradeTypeConfig> _types = [];

    public UpgradeTreeSample(params (BoostType Type, float Value)[] entries)
    {
        foreach (var (type, value) in entries)
        {
            Tree.tree.Add(Entry(type, value));
        }

        Service = new UpgradesService(Contexts, Tree);
    }

    public Contexts Contexts { get; } = new();

    public UpgradeTreeConfig Tree { get; } = new();

    public UpgradesService Service { get; }

    public UpgradeLevel this[int index] => Tree.tree[index];

    /// <summary>An entry of <paramref name="type"/> that shares the tree's type asset, in the tree or not.</summary>
    public UpgradeLevel Entry(BoostType type, float value) => new()
    {
        typeConfig = _types.TryGetValue(type, out var config) ? config : _types[type] = new UpgradeTypeConfig { type = type },
        boostValue = value,
        price = 10,
    };

    /// <summary>Sets all six level components: nothing bought except the levels given.</summary>
    public UpgradeTreeSample Bought(params (BoostType Type, int Level)[] levels)
    {
        foreach (var type in BoostLevels.Types)
        {
            var level = levels.Where(l => l.Type == type).Select(l => (int?)l.Level).FirstOrDefault() ?? BoostLevels.NoneBought;
            BoostLevels.Replace(Contexts.meta, type, level);
        }

        return this;
    }
}
