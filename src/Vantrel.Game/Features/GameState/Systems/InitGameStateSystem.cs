using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Puts the game into the None state when the trees initialise, and into the stored start state
/// (MainMenu unless stored otherwise) once start-up is done. A stored value that names no state is
/// outside input and falls back to MainMenu.
/// </summary>
public sealed class InitGameStateSystem : IInitializeSystem
{
    [Injected]
    private IStorageService _storage = null!;

    [Injected]
    private GameStateService _gameStateService = null!;

    public InitGameStateSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
    }

    public void Initialize()
    {
        _gameStateService.SetState(GameState.None);

        // Subscribed for good: start-up happens once per run of the application.
        BootStrapper.BootDone += OnBootDone;
    }

    private void OnBootDone()
    {
        var stored = _storage.GetInt(SaveKeys.startingGameSate, (int)GameState.MainMenu);
        var state = Enum.IsDefined((GameState)stored) ? (GameState)stored : GameState.MainMenu;
        _gameStateService.SetState(state);
    }
}
