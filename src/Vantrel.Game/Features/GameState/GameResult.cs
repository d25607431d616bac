namespace Vantrel;

/// <summary>The result of the current round.</summary>
public enum GameResult
{
    None = 0,
    Success = 1,
    Failure = 2,
}
