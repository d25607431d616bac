using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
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
    private readonly IObjectPoolService _pools;
    private readonly int _seed;
    private readonly SpinButton _spinView;
    private readonly Button _spin;
    private readonly ItemChoiceScreenView _choice;

    /// <summary>A driver for <paramref name="game"/>, which must be in gameplay and play on a <see cref="SeededRandomSource"/>; every round it starts draws from <paramref name="seed"/>.</summary>
    public RoundDriver(HeadlessGame game, int seed)
    {
        _game = game;
        _seed = seed;
        _levels = game.Resolve<LevelService>();
        _pools = game.Resolve<IObjectPoolService>();
        _spinView = game.Find<SpinButton>();
        _spin = _spinView.Button!;
        _choice = game.Find<ItemChoiceScreenView>();
    }

    /// <summary>
    /// Asks for the first level to load again, without waiting for it. As the game's own load request
    /// does, the last round's pooled instances (the knight, the last enemy) go back to their pools
    /// first, or every round would leave them behind; and the random source starts again from the
    /// seed, so that every round plays alike.
    /// </summary>
    public void RequestFirstLevel()
    {
        _pools.Clean();
        ((SeededRandomSource)_game.Runtime.Random).Reseed(_seed);
        _ = _levels.LoadLevel(0, 0, shouldAutostart: true);
    }

    /// <summary>Loads the first level again and runs until its first spin can be asked for.</summary>
    public void StartFirstLevel()
    {
        RequestFirstLevel();
        var meta = Contexts.sharedInstance.meta;
        var game = Contexts.sharedInstance.game;
        _game.RunUntil(() => meta.gameState.current == GameState.Gameplay && !meta.hasLevelLoading
            && game.hasCombatClock && game.combatClock.current == CombatClockState.PlayerSpin && _spin.IsInteractable());
    }

    /// <summary>Whether the spin button can be pressed now.</summary>
    public bool CanSpin => _spin.IsInteractable();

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
