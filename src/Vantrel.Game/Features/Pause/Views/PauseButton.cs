using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The pause button of the round: a click pauses or resumes, only while the game is in Gameplay.</summary>
public sealed class PauseButton : SceneComponent
{
    private PauseService _pauseService = null!;
    private Contexts _contexts = null!;
    private Button? _button;

    [Injected]
    public void Init(PauseService pauseService, Contexts contexts)
    {
        _pauseService = pauseService;
        _contexts = contexts;
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (_contexts.meta.hasGameState && _contexts.meta.gameState.current == GameState.Gameplay)
        {
            _pauseService.SetPause(!_pauseService.IsPaused);
        }
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);
}
