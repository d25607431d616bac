using Vantrel.Content;
using Vantrel.Engine.UI;

namespace Vantrel.Benchmarks.Gamecore;

/// <summary>
/// Plays rounds of the booted game as a player in a hurry would, one frame at a time: a spin through
/// the spin button whenever it can be pressed, the first card on every item choice; and starts a
/// round of the first level on request.
/// </summary>
internal sealed class RoundDriver
{
    private readonly HeadlessGame _game;
    private readonly LevelService _levels;
    private readonly SpinButton _spinView;
    private readonly Button _spin;
    private readonly ItemChoiceScreenView _choice;

    /// <summary>A driver for <paramref name="game"/>, which must be in gameplay.</summary>
    public RoundDriver(HeadlessGame game)
    {
        _game = game;
        _levels = game.Resolve<LevelService>();
        _spinView = game.Find<SpinButton>();
        _spin = _spinView.Button!;
        _choice = game.Find<ItemChoiceScreenView>();
    }

    /// <summary>Asks for the first level to load again, without waiting for it.</summary>
    public void RequestFirstLevel() => _ = _levels.LoadLevel(0, 0, shouldAutostart: true);

    /// <summary>Loads the first level again and runs until its first spin can be asked for.</summary>
    public void StartFirstLevel()
    {
        RequestFirstLevel();
        var meta = Contexts.sharedInstance.meta;
        var game = Contexts.sharedInstance.game;
        _game.RunUntil(() => meta.gameState.current == GameState.Gameplay && !meta.hasLevelLoading
            && game.hasCombatClock && game.combatClock.current == CombatClockState.PlayerSpin && _spin.IsInteractable());
    }

    /// <summary>Presses what the round offers now (the spin button or the first card), if anything.</summary>
    public void Act()
    {
        if (_spin.IsInteractable())
        {
            _spinView.Click();
        }
        else if (_choice.CanvasGroup.BlocksRaycasts && _choice.itemButtons[0].itemConfig is not null)
        {
            _choice.itemButtons[0].Click();
        }
    }
}
