using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Analytics;

/// <summary>
/// The analytics group alone over fresh contexts, with the game's real hook over a recording
/// platform: a test sets the entities up as a round would, then runs the group once.
/// </summary>
public sealed class AnalyticsSystemsFixture
{
    public AnalyticsSystemsFixture(int rerollPrice = 25)
    {
        var container = new InjectionContainer();
        container.Bind<IAnalyticsPlatform>().ToInstance(Platform);
        container.Bind<PlayerConfig>().ToInstance(new PlayerConfig { rerollPrice = rerollPrice });
        container.Bind<IAnalyticsService>().To<MarliskAnalyticsService>().AsSingle();
        Systems = new AnalyticsSystem(Contexts);
        Systems.IncjectSelfAndChildren(container);
        container.Build();
        Systems.Initialize();
    }

    public Contexts Contexts { get; } = new();

    public RecordingAnalyticsPlatform Platform { get; } = new();

    public AnalyticsSystem Systems { get; }

    public GameContext Game => Contexts.game;

    public void Run() => Systems.Execute();

    /// <summary>An enemy as the round makes one: an entity of a scene object with the enemy flag and health.</summary>
    public GameEntity AddEnemy(string name, int health)
    {
        var enemy = Game.CreateEntity();
        enemy.AddSceneObject(new SceneObject(name));
        enemy.isEnemy = true;
        enemy.AddHealth(health);
        return enemy;
    }

    public void SetState(GameState state) =>
        Contexts.meta.ReplaceGameState(state, Contexts.meta.hasGameState ? Contexts.meta.gameState.current : GameState.None);

    public void SetRoundCoins(int coins, int rerollCoins)
    {
        Contexts.meta.ReplaceRoundResources(new Dictionary<ResourceType, int> { [ResourceType.Coin] = coins, [ResourceType.Gem] = 99 });
        Contexts.meta.ReplaceRoundRerollExpenses(new Dictionary<ResourceType, int> { [ResourceType.Coin] = rerollCoins });
    }
}
