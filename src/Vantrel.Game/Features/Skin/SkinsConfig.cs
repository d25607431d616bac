using Vantrel.Common;

namespace Vantrel;

/// <summary>The skins, their default and the prices of their tokens.</summary>
public class SkinsConfig : IValidatedConfig
{
    /// <summary>The price of a token of a rarity whose tokens were never bought.</summary>
    public int baseSkinPrice = 100;

    /// <summary>Minutes to wait after a token earned by a rewarded video.</summary>
    public int skinRVDelayMinutes;

    /// <summary>The skin every player has.</summary>
    public Skin defaultSkin = null!;

    /// <summary>Every skin, in the order of the window and the commands.</summary>
    public List<Skin> skins = [];

    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.AtLeast(nameof(baseSkinPrice), baseSkinPrice, 0);
        check.AtLeast(nameof(skinRVDelayMinutes), skinRVDelayMinutes, 0);
        check.Require(defaultSkin is not null, nameof(defaultSkin), "must name a skin");
    }
}
