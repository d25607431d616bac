namespace Vantrel;

/// <summary>A scripted spin: the items forced onto cells when the spin count reaches the number.</summary>
public class SpinResultConfig
{
    public int spinNumber;
    public List<ItemLocation> itemsWithPositions = new();
}
