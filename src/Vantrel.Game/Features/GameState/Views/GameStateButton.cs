using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The click handler of a button that leads to <see cref="dstState"/>: it requests the change
/// (applied in the next physics step) unless that state is current already. It listens to the
/// <see cref="Button"/> on its object once created; <see cref="OnClick"/> is the handler.
/// </summary>
public sealed class GameStateButton : SceneComponent
{
    public GameState dstState;

    [Injected]
    private GameStateService _gameStateService = null!;

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        if (_gameStateService.CurrentState != dstState)
        {
            _gameStateService.RequestStateChange(dstState);
        }
    }
}
