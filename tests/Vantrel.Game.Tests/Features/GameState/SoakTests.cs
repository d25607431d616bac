using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Rounds;

/// <summary>
/// Two hundred short rounds back to back through the real buttons, won and lost as a seeded driver
/// plays them: nothing is logged as an error, and nothing the rounds make (entities, scene objects,
/// listener entities, tweens) outlives its round.
/// </summary>
[Collection(BootedGameCollection.Name)]
public sealed class SoakTests
{
    private const int Rounds = 200;

    /// <summary>The knight's stored maximum health: one strike of the blob ends a round it does not win in time.</summary>
    private const int KnightHealth = 5;

    [Fact]
    public void Two_hundred_rounds_log_no_error_and_leave_nothing_behind()
    {
        using var log = Log.Capture();
        using var game = WholeRoundTests.Seeded(
            seed: 7,
            preferences =>
            {
                preferences.SetInt(StoredPlayerStats.MaxHPKey, KnightHealth);
                preferences.SetInt(SaveKeys.enemyHealthDecreaseLevel, 0);
            },
            frameDelta: 1.0 / 20.0);
        var decrease = ShortenEveryLevel(game);
        Quicken(game);
        var losses = new Random(7);
        var driver = new RoundDriver(game, seed: 7)
        {
            // A weak blob falls to the first attack; a strong one lives to strike and ends the round.
            BeforeContinue = _ => decrease.boostValue = losses.Next(8) == 0 ? -150f : 90f,
        };
        decrease.boostValue = 90f;
        var results = new List<GameResult>();
        var counts = new List<LiveCounts>();

        for (var i = 0; i < Rounds; i++)
        {
            var outcome = driver.PlayRound(maxSeconds: 120);
            results.Add(outcome.Result);

            // Counted once the last round's fades are over and the new round's first enemy has walked in.
            game.Host.StepSeconds(2);
            counts.Add(LiveCounts.Of(game));
        }

        Assert.Empty(log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
        Assert.Contains(GameResult.Success, results);
        Assert.Contains(GameResult.Failure, results);

        // After the pools have filled in the first rounds, no later round ends with more than they did.
        var settled = counts.Take(Rounds / 2).Skip(10).ToList();
        var later = counts.Skip(Rounds / 2).ToList();
        Assert.True(later.Max(c => c.Entities) <= settled.Max(c => c.Entities), Describe("entities", counts, c => c.Entities));
        Assert.True(later.Max(c => c.Listeners) <= settled.Max(c => c.Listeners), Describe("listener entities", counts, c => c.Listeners));
        Assert.True(later.Max(c => c.SceneObjects) <= settled.Max(c => c.SceneObjects), Describe("scene objects", counts, c => c.SceneObjects));
        Assert.True(later.Max(c => c.Tweens) <= settled.Max(c => c.Tweens), Describe("tweens", counts, c => c.Tweens));
    }

    /// <summary>
    /// Every level becomes one wave of one blob, whose health the returned upgrade entry scales (the
    /// first enemy-health entry of the tree, counted as bought).
    /// </summary>
    private static UpgradeLevel ShortenEveryLevel(BootedGame game)
    {
        foreach (var zone in game.CoreContainer.Resolve<ZoneList>().zones)
        {
            foreach (var level in zone.levels)
            {
                level.waves = [new WaveConfig { content = [new Encounter { enemy = "Blob", coinReward = 10 }] }];
            }
        }

        return game.CoreContainer.Resolve<UpgradeTreeConfig>().tree.First(e => e.typeConfig.type == BoostType.EnemyHealthDecrease);
    }

    /// <summary>The round's waits and motions shortened, so that the rounds run quickly; every step of them still runs.</summary>
    private static void Quicken(BootedGame game)
    {
        var player = game.CoreContainer.Resolve<PlayerConfig>();
        player.spinningTime = 0.2f;
        player.itemSkillsStep = 0.05f;
        player.timeForBonusPoints = 0.05f;
        player.timeForSumPoints = 0.1f;
        player.collectionTime = 0.1f;
        player.attackAnimationDuration = 0.1f;
        player.attackParticleDuration = 0.2f;
        player.finalStrikeDelay = 0.05f;
        player.deathEndScreenDelay = 0.2f;
        var enemies = game.CoreContainer.Resolve<EnemyConfig>();
        enemies.movementSpeed = 20f;
        enemies.attackAnimationDuration = 0.2f;
        enemies.collectDelay = 0.05f;
        enemies.collectDuration = 0.1f;
        enemies.dropDuration = 0.1f;

        // Every pass over the zones alike: the enemies do not grow with the loops.
        enemies.healthMultiplierPerLoop = 0f;
    }

    private static string Describe(string what, List<LiveCounts> counts, Func<LiveCounts, int> read) =>
        $"The {what} grew over the rounds: {string.Join(", ", counts.Select(read))}";

    /// <summary>What is alive between two rounds: entities of both contexts, the listener entities among them, scene objects of every loaded scene, running tweens.</summary>
    private readonly record struct LiveCounts(int Entities, int Listeners, int SceneObjects, int Tweens)
    {
        public static LiveCounts Of(BootedGame game)
        {
            var entities = game.Contexts.game.GetEntities().Cast<Entities.Entity>().Concat(game.Contexts.meta.GetEntities()).ToList();
            var listeners = entities.Count(e => e.GetComponents().Any(c => c.GetType().Name.EndsWith("ListenerComponent", StringComparison.Ordinal)));
            var objects = game.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Sum(o => CountTree(o.Transform));
            return new LiveCounts(entities.Count, listeners, objects, game.Host.Runtime.Tweens.ActiveCount);
        }

        /// <summary>
        /// The objects of the tree, less the pools' idle stock (an inactive object straight under a
        /// pool): a pool keeps what its busiest moment needed, which a rare spin of many points can
        /// raise, while an object that is never given back stays active and is counted.
        /// </summary>
        private static int CountTree(Transform transform)
        {
            var count = 1;
            var isPool = transform.SceneObject.Name.EndsWith("Pool", StringComparison.Ordinal);
            for (var i = 0; i < transform.ChildCount; i++)
            {
                var child = transform.GetChild(i);
                if (!(isPool && !child.SceneObject.ActiveSelf))
                {
                    count += CountTree(child);
                }
            }

            return count;
        }
    }
}
