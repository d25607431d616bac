using System.Globalization;
using Vantrel.Common;
using Vantrel.Engine.Rendering;

namespace Vantrel;

/// <summary>
/// How the tree presents one boost: its icon and two format texts whose placeholder {0} receives an
/// entry's <see cref="UpgradeLevel.boostValue"/>: the description (details and the icon's
/// description) and the value shown on the icon.
/// </summary>
public class UpgradeTypeConfig : IValidatedConfig
{
    public BoostType type;
    public Sprite? iconUnlocked;
    public string description = "";
    public string valueFormat = "";

    /// <summary>The type is one of the six boosts, the icon is named and both texts are formats that take one value.</summary>
    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Require(Enum.IsDefined(type), nameof(type), "names no boost type");
        check.Require(iconUnlocked is not null, nameof(iconUnlocked), "must name the boost's icon");
        CheckFormat(check, nameof(description), description);
        CheckFormat(check, nameof(valueFormat), valueFormat);
    }

    private static void CheckFormat(ConfigValidator check, string field, string format)
    {
        if (!check.NotEmpty(field, format))
        {
            return;
        }

        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, format, 1.5f);
        }
        catch (FormatException e)
        {
            check.Fail(field, $"is not a format text with the one placeholder {{0}}: {e.Message}");
        }
    }
}
