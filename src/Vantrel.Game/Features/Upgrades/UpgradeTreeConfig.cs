using System.Globalization;
using Vantrel.Common;

namespace Vantrel;

/// <summary>
/// The upgrade tree: one ordered list of entries of all boosts. The k-th entry of a boost in list
/// order is its level k; a boost's value sums its entries in list order; the tree window shows and
/// offers them in list order.
/// </summary>
public class UpgradeTreeConfig : IValidatedConfig
{
    public List<UpgradeLevel> tree = new();

    /// <summary>
    /// The enemy-health decreases sum to less than 100 percent: at 100 or more the decrease would
    /// leave an enemy no health at all, or turn it negative.
    /// </summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        var decrease = 0f;
        for (var i = 0; i < tree.Count; i++)
        {
            var entry = tree[i];
            var field = string.Create(CultureInfo.InvariantCulture, $"{nameof(tree)}[{i}]");
            if (check.Require(entry is not null, field, "must be an entry")
                && entry!.typeConfig?.type == BoostType.EnemyHealthDecrease)
            {
                decrease += entry.boostValue;
            }
        }

        check.Require(
            decrease < 100f,
            nameof(tree),
            string.Create(CultureInfo.InvariantCulture, $"decreases the enemies' health by {decrease:R} percent in all; the decreases must sum to less than 100"));
    }
}
