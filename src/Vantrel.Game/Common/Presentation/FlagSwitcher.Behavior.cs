/*
 * Chooses whether FlagSwitcher.Init activates its object on a matching flag or on none.
 */
namespace Vantrel.Common;

public sealed partial class FlagSwitcher
{
    public enum Behavior
    {
        ActiveIfFlags = 0,
        InactiveIfFlags = 1,
    }
}
