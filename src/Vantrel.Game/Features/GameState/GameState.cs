namespace Vantrel;

/// <summary>The state the application is in.</summary>
public enum GameState
{
    None = 0,
    MainMenu = 1,
    Gameplay = 2,
    GameOver = 3,
}
