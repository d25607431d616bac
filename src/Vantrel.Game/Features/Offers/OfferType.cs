namespace Vantrel;

/// <summary>The kinds of offer the offer queue can show.</summary>
public enum OfferType
{
    None = 0,
    Present = 1,
    NoAds = 2,
    Shop = 3,
    ChestRoom = 4,
    DefenderShop = 5,
}
