using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Rounds;

/// <summary>
/// Plays whole rounds of a booted game as a player would, through the real buttons only: Play in
/// the main menu, Spin whenever it is live, one of the item choice screen's cards, Reroll or Skip
/// (as its own seeded choices decide), and Continue on the game-over screen once it has come in.
/// It looks at the game only to know which button a player would see.
/// </summary>
internal sealed class RoundDriver
{
    /// <summary>How far the game runs between two looks at the screen (six frames).</summary>
    private const double LookInterval = 0.1;

    /// <summary>How long the game-over screen is given to come in before Continue is pressed.</summary>
    private const double EndScreenWait = 1.0;

    private readonly BootedGame _game;
    private readonly Random _choices;
    private readonly Dictionary<string, Button> _buttons = [];
    private ItemChoiceScreenView? _choiceScreen;

    public RoundDriver(BootedGame game, int seed, double rerollShare = 0.2, double skipShare = 0.15)
    {
        _game = game;
        _choices = new Random(seed);
        RerollShare = rerollShare;
        SkipShare = skipShare;
    }

    /// <summary>Of the choices made on the item choice screen, the share that rerolls (when Reroll is live).</summary>
    public double RerollShare { get; set; }

    /// <summary>Of the choices made on the item choice screen, the share that skips.</summary>
    public double SkipShare { get; set; }

    /// <summary>Every choice the driver made on the item choice screen, in order.</summary>
    public List<ChoiceMade> Choices { get; } = [];

    public int Spins { get; private set; }

    /// <summary>Runs on the game-over screen just before Continue is pressed (when the next round is not yet loaded).</summary>
    public Action<RoundOutcome>? BeforeContinue { get; set; }

    private Contexts Contexts => _game.Contexts;

    private ItemChoiceScreenView ChoiceScreen => _choiceScreen ??= _game.Host.FindComponent<ItemChoiceScreenView>();

    /// <summary>Plays one round from the main menu or its start in Gameplay until Continue is pressed on the game-over screen.</summary>
    public RoundOutcome PlayRound(double maxSeconds = 900)
    {
        var start = _game.Host.Clock.UnscaledTimeAsDouble;
        if (_game.CurrentState == GameState.MainMenu)
        {
            Press("PlayButton");
        }

        var outcome = new RoundOutcome(Contexts.meta.currentZone.number, Contexts.meta.currentLevel.number);
        var gameOverAt = double.NaN;
        while (_game.Host.Clock.UnscaledTimeAsDouble - start < maxSeconds)
        {
            _game.Host.StepSeconds(LookInterval);
            var now = _game.Host.Clock.UnscaledTimeAsDouble;
            if (outcome.FreeRerollsAtStart < 0 && _game.CurrentState == GameState.Gameplay && Contexts.game.hasFreeRerollsRemaining)
            {
                outcome.FreeRerollsAtStart = Contexts.game.freeRerollsRemaining.value;
            }

            if (Contexts.game.playerEntity is { hasHealth: true } player)
            {
                outcome.LowestHealth = Math.Min(outcome.LowestHealth, player.health.value);
            }

            if (_game.CurrentState == GameState.GameOver)
            {
                if (double.IsNaN(gameOverAt))
                {
                    gameOverAt = now;
                }
                else if (now - gameOverAt >= EndScreenWait)
                {
                    return Finish(outcome, now - start);
                }

                continue;
            }

            if (_game.CurrentState != GameState.Gameplay || Contexts.meta.hasLevelLoading)
            {
                continue;
            }

            if (_game.GameStateService.CurrentSubState == GameSubState.ItemPick && ChoiceScreen.CanvasGroup.BlocksRaycasts)
            {
                Choose();
            }
            else if (IsLive("SpinButton"))
            {
                Press("SpinButton");
                Spins++;
            }
        }

        throw new InvalidOperationException($"The round of level {outcome.Zone}-{outcome.Level} did not end within {maxSeconds} s (clock {Contexts.game.combatClock.current}, wave {Contexts.game.wave.waveIndex}).");
    }

    private RoundOutcome Finish(RoundOutcome outcome, double seconds)
    {
        var meta = Contexts.meta;
        outcome.Result = meta.hasGameResult ? meta.gameResult.value : GameResult.None;
        outcome.RoundCoins = ResourceAmounts.Of(meta.roundResources.values, ResourceType.Coin);
        outcome.WavesBeaten = Contexts.game.wave.waveIndex;
        outcome.RerollExpenses = meta.hasRoundRerollExpenses ? ResourceAmounts.Of(meta.roundRerollExpenses.values, ResourceType.Coin) : 0;
        outcome.RerollCount = Contexts.game.hasRerollCount ? Contexts.game.rerollCount.value : 0;
        outcome.Seconds = seconds;
        outcome.BankBefore = _game.CoreContainer.Resolve<ResourceService>().GetAmount(ResourceType.Coin);
        BeforeContinue?.Invoke(outcome);
        Press("ContinueButton");
        _game.StepPhysics();
        outcome.BankAfter = _game.CoreContainer.Resolve<ResourceService>().GetAmount(ResourceType.Coin);

        // Continue loads the next level (or the same one after a loss) straight into its round.
        _game.Host.StepUntil(() => _game.CurrentState == GameState.Gameplay && !Contexts.meta.hasLevelLoading, maxFrames: 600);
        return outcome;
    }

    private void Choose()
    {
        var offer = ChoiceScreen.Offer.ToList();
        var roll = _choices.NextDouble();
        var coins = ResourceAmounts.Of(Contexts.meta.roundResources.values, ResourceType.Coin);
        var free = Contexts.game.freeRerollsRemaining.value;
        if (roll < RerollShare && IsLive("RerollButton"))
        {
            Choices.Add(new ChoiceMade(ChoiceKind.Reroll, offer, null, coins, free));
            Press("RerollButton");
            WaitForScreen();
        }
        else if (roll < RerollShare + SkipShare)
        {
            Choices.Add(new ChoiceMade(ChoiceKind.Skip, offer, null, coins, free));
            Press("SkipButton");
        }
        else
        {
            var card = ChoiceScreen.itemButtons[_choices.Next(offer.Count)];
            Choices.Add(new ChoiceMade(ChoiceKind.Card, offer, card.itemConfig, coins, free));
            _game.Host.Click(card);
        }
    }

    /// <summary>A reroll shows the screen again after its delay: the driver looks again once it is back.</summary>
    private void WaitForScreen() =>
        _game.Host.StepSeconds(ItemChoiceScreenView.ShowDelay + ItemChoiceScreenView.FadeInSeconds);

    /// <summary>The named button, looked up once: the screens' buttons live in the core scene for the whole game.</summary>
    private Button ButtonNamed(string name)
    {
        if (!_buttons.TryGetValue(name, out var button) || button.SceneObject.IsDestroyed)
        {
            button = _game.Host.FindComponents<Button>().Single(b => b.Name == name);
            _buttons[name] = button;
        }

        return button;
    }

    private bool IsLive(string name) => ButtonNamed(name) is { } button && button.SceneObject.ActiveInHierarchy && button.IsInteractable();

    private void Press(string name) => _game.Host.Click(ButtonNamed(name));
}

internal enum ChoiceKind
{
    Card,
    Reroll,
    Skip,
}

/// <summary>One choice on the item choice screen: what was offered, the item taken (for a card), and the round's coins and free rerolls just before.</summary>
internal sealed record ChoiceMade(ChoiceKind Kind, IReadOnlyList<CellItemConfig> Offer, CellItemConfig? Taken, int CoinsBefore, int FreeRerollsBefore);

/// <summary>How a round went: its level, result, coins and the bank before and after Continue.</summary>
internal sealed class RoundOutcome(int zone, int level)
{
    public int Zone { get; } = zone;

    public int Level { get; } = level;

    public GameResult Result { get; set; }

    public int RoundCoins { get; set; }

    public int WavesBeaten { get; set; }

    public double Seconds { get; set; }

    public int BankBefore { get; set; }

    public int BankAfter { get; set; }

    /// <summary>The coins the round's rerolls cost, as the round counted them.</summary>
    public int RerollExpenses { get; set; }

    /// <summary>The free rerolls the round began with (-1 until seen).</summary>
    public int FreeRerollsAtStart { get; set; } = -1;

    /// <summary>The round's count of rerolls.</summary>
    public int RerollCount { get; set; }

    /// <summary>The knight's lowest health seen during the round.</summary>
    public int LowestHealth { get; set; } = int.MaxValue;

    public override string ToString() => $"{Zone}-{Level} {Result} coins {RoundCoins} waves {WavesBeaten} in {Seconds:F0}s bank {BankBefore}->{BankAfter} lowest health {LowestHealth}";
}
