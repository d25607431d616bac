namespace Vantrel;

/// <summary>The finished round's coins on the end screen.</summary>
public sealed class RoundCoinsLabel : RoundAmountOnGameOverLabel
{
    protected override ResourceType Currency => ResourceType.Coin;
}
