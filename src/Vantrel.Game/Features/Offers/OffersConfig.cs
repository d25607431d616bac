using Vantrel.Common;

namespace Vantrel;

/// <summary>The offers after a won round: whether there are any, from which zone on, and the queue they rotate through.</summary>
public class OffersConfig : IValidatedConfig
{
    public bool offersEnabled;

    /// <summary>The first zone number (from 0) whose won rounds show offers.</summary>
    public int minZoneForOffers;

    public List<OfferType> offerQueue = [];

    public void Validate(ConfigValidator check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.AtLeast(nameof(minZoneForOffers), minZoneForOffers, 0);
    }
}
