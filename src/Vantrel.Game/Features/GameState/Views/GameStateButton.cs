using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The click handler of a button that leads to <see cref="dstState"/>: it requests the change
/// (applied in the next physics step) unless that state is current already. The button widget
/// on the same object calls <see cref="OnClick"/>.
/// </summary>
public sealed class GameStateButton : SceneComponent
{
    public GameState dstState;

    [Injected]
    private GameStateService _gameStateService = null!;

    public void OnClick()
    {
        if (_gameStateService.CurrentState != dstState)
        {
            _gameStateService.RequestStateChange(dstState);
        }
    }
}
