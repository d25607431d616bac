namespace Vantrel;

/// <summary>The finished round's gems on the end screen.</summary>
public sealed class RoundGemsLabel : RoundAmountOnGameOverLabel
{
    protected override ResourceType Currency => ResourceType.Gem;
}
