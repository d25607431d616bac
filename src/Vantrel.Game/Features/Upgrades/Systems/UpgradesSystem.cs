namespace Vantrel;

/// <summary>The upgrade tree's group of the per-frame tree: load the bought levels, apply the health and enemy-health boosts and the free rerolls, save the levels.</summary>
public sealed class UpgradesSystem : InjectableFeature
{
    public UpgradesSystem(Contexts contexts)
    {
        Add(new LoadUpgradeLevelsSystem(contexts));
        Add(new UpgradeHealthSystem(contexts));
        Add(new DecreaseEnemyHealthUpgradeSystem(contexts));
        Add(new SetFreeRerollsSystem(contexts));
        Add(new SaveUpgradeLevelsSystem(contexts));
    }
}
