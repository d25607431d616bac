using Vantrel.Engine;
using Vantrel.Engine.Testing;
using Vantrel.Engine.UI;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Spin;

/// <summary>
/// A booted game on a seeded, recording random source, for playing spins through the real spin
/// button: the first level's configuration may be changed before Play, then the clock is driven to
/// the player's spin and the button clicked.
/// </summary>
internal sealed class SpinRound : IDisposable
{
    public SpinRound()
    {
        Game = new BootedGame(host =>
        {
            Random = new RecordingRandomSource(host.Random);
            host.Runtime.Random = Random;
        });
        Game.StepUntilBooted();
        Game.Host.StepFrames(2);
    }

    public BootedGame Game { get; }

    public RecordingRandomSource Random { get; private set; } = null!;

    public TestHost Host => Game.Host;

    public GameContext Context => Game.Contexts.game;

    /// <summary>The level that Play starts: the first one for a new player.</summary>
    public LevelConfig Level => Game.Contexts.meta.currentLevel.levelConfig;

    public PlayerConfig PlayerConfig => Game.CoreContainer.Resolve<PlayerConfig>();

    public Button SpinButton => Host.FindComponents<Button>().Single(b => b.Name == "SpinButton");

    public IReadOnlyList<GameEntity> Cells => Context.GetGroup(GameMatcher.Cell).GetEntities();

    public IReadOnlyList<GameEntity> Items => Context.GetGroup(GameMatcher.DrawItem).GetEntities();

    /// <summary>Clicks Play and runs until the round's clock exists.</summary>
    public void Play()
    {
        Host.Click(Host.FindComponents<Button>().Single(b => b.Name == "PlayButton"));
        Host.StepUntil(() => Context.hasCombatClock && Context.hasSpinCount, maxFrames: 30);
        Host.StepFrames(1);
    }

    /// <summary>Moves the clock on, one request a frame, at least once and until the player's next spin (with no points left, as after an attack).</summary>
    public void ToPlayerSpin()
    {
        Context.ReplaceTotalPoints(0);
        var steps = 0;
        do
        {
            CombatClockComponent.ProgressClock(Game.Contexts);
            Host.StepFrames(1);
        }
        while (Context.combatClock.current != CombatClockState.PlayerSpin && ++steps < 10);

        Assert.Equal(CombatClockState.PlayerSpin, Context.combatClock.current);
    }

    /// <summary>Clicks the spin button and runs the frame that starts the spin.</summary>
    public void ClickSpin()
    {
        Host.Click(SpinButton);
        Host.StepFrames(1);
    }

    /// <summary>Clicks Spin in the player's spin and runs on until the board is filled (just past the fill's half second), returning the draws the fill made.</summary>
    public List<(int Min, int Max)> SpinUntilFilled()
    {
        ToPlayerSpin();
        ClickSpin();
        Assert.True(Context.isSpinning);
        Host.StepSeconds(0.4);
        var before = Random.IntDraws.Count;
        Host.StepSeconds(0.15);
        return Random.IntDraws.GetRange(before, Random.IntDraws.Count - before);
    }

    /// <summary>Runs until the spin has ended (the skill check asked for and the board no longer spinning).</summary>
    public void FinishSpin() => Host.StepUntil(() => !Context.isSpinning, maxFrames: 300);

    public GameEntity CellAt(int x, int y) => Cells.Single(c => c.boardPosition.value == new Vector2Int(x, y));

    /// <summary>The loaded item of that name, from the level's own lists (items are compared by identity).</summary>
    public CellItemConfig Item(string displayName) =>
        Level.availableItems.Concat(Level.progressionItems).First(i => i.displayName == displayName);

    /// <summary>The level's starting items become <paramref name="count"/> items, cycling through the kinds it lists, with no scripted spins.</summary>
    public void OwnItems(int count)
    {
        var kinds = Level.availableItems.Concat(Level.progressionItems).Distinct().ToList();
        Level.availableItems = Enumerable.Range(0, count).Select(i => kinds[i % kinds.Count]).ToList();
        Level.spinResults = [];
    }

    public void Dispose() => Game.Dispose();
}
