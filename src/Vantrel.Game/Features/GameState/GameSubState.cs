namespace Vantrel;

/// <summary>The overlay shown over the game state.</summary>
public enum GameSubState
{
    None = 0,
    InfoPopup = 1,
    ItemPick = 2,
}
