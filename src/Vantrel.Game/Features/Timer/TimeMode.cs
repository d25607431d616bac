namespace Vantrel;

/// <summary>The clock on which a timer falls due.</summary>
public enum TimeMode
{
    Scaled = 0,
    Unscaled = 1,
    Simulation = 2,
}
