namespace Vantrel;

/// <summary>A wave: its encounters in order.</summary>
public class WaveConfig
{
    public List<Encounter> content = new();
}
