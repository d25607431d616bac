namespace Vantrel;

/// <summary>A swipe's limits: the seconds it may take and its shortest and longest distances in inches.</summary>
[Serializable]
public class Swipe
{
    public float time;
    public float minDistance;
    public float maxDistance;
}
