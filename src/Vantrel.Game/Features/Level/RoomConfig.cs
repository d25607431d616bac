namespace Vantrel;

/// <summary>A room of a level; its template is named.</summary>
public class RoomConfig
{
    public string template = "";
}
