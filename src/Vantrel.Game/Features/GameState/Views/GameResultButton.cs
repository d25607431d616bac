using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The click handler of a button that ends the round at once: GameOver, then the result Success or
/// Failure. It listens to the
/// <see cref="Button"/> on its object once created; <see cref="OnClick"/> is the handler.
/// </summary>
public sealed class GameResultButton : SceneComponent
{
    public bool isSuccess;

    [Injected]
    private GameStateService _gameStateService = null!;

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        _gameStateService.SetState(GameState.GameOver);
        _gameStateService.SetGameResult(isSuccess ? GameResult.Success : GameResult.Failure);
    }
}
