namespace Vantrel;

/// <summary>One enemy of a wave: the name of its template and its rewards.</summary>
public class Encounter
{
    public string enemy = "";
    public int coinReward;
    public int expReward;
}
