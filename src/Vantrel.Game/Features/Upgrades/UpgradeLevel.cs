using Vantrel.Common;

namespace Vantrel;

/// <summary>
/// One entry of the upgrade tree: the boost it raises, its contribution (in percent for the
/// boosts that step by 0.01, in whole units for those that step by 1) and its price in coins.
/// Entries are compared by identity.
/// </summary>
public class UpgradeLevel : IValidatedConfig
{
    public UpgradeTypeConfig typeConfig = null!;
    public float boostValue;
    public int price;

    /// <summary>The entry names its boost, its value is a finite number and its price is not negative.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Require(typeConfig is not null, nameof(typeConfig), "must name the boost's UpgradeTypeConfig");
        check.Require(float.IsFinite(boostValue), nameof(boostValue), "must be a finite number");
        check.AtLeast(nameof(price), price, 0);
    }
}
