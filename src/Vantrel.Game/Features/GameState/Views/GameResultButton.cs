using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The click handler of a button that ends the round at once: GameOver, then the result Success or
/// Failure. The button widget on the same object calls <see cref="OnClick"/>.
/// </summary>
public sealed class GameResultButton : SceneComponent
{
    public bool isSuccess;

    [Injected]
    private GameStateService _gameStateService = null!;

    public void OnClick()
    {
        _gameStateService.SetState(GameState.GameOver);
        _gameStateService.SetGameResult(isSuccess ? GameResult.Success : GameResult.Failure);
    }
}
