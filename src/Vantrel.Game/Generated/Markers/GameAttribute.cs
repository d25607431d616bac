namespace Vantrel;

/// <summary>Marks a component of the context "Game".</summary>
public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute()
        : base("Game")
    {
    }
}
