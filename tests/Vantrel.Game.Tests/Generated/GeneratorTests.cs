/*
 * Checks the generator that turns component declarations into entity-layer source. The tests hand
 * source files to LayerGenerator.Generate, either the real game project's or small in-memory ones,
 * and inspect the returned paths and texts or the GeneratorException it throws. Name order is
 * tested directly through Naming.CompareFullNames. The tests share no mutable state, so they can
 * run in any order.
 */
using Vantrel.EntityGen;
using Vantrel.EntityGen.Reading;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class GeneratorTests
{
    /// <summary>
    /// The in-memory inputs hold no other context marks, so this text must go in with them. The
    /// string passed to the base constructor is the context's name.
    /// </summary>
    private const string Marks = """
        namespace Vantrel;
        public abstract class ContextAttribute : System.Attribute { protected ContextAttribute(string name) { } }
        public sealed class GameAttribute : ContextAttribute { public GameAttribute() : base("Game") { } }
        public sealed class MetaAttribute : ContextAttribute { public MetaAttribute() : base("Meta") { } }
        """;

    /// <summary>
    /// The pairs pin an ordinal order in which capitals count as lower case. "Collectible" precedes
    /// "CollectPoints" because 'i' is below 'p'; a case-sensitive ordinal comparison would put 'P'
    /// (80) before 'i' (105) and reverse them.
    /// </summary>
    [Theory]
    [InlineData("_Game.Sources.Features.Timer.Components.TimerComponent", "AnyHealthListenerComponent")]
    [InlineData("AnyHealthListenerComponent", "Vantrel.AnimatorComponent")]
    [InlineData("ToBeTerminatedListenerComponent", "Vantrel.AnimatorComponent")]
    [InlineData("Vantrel.CollectedComponent", "Vantrel.CollectibleComponent")]
    [InlineData("Vantrel.CollectibleComponent", "Vantrel.CollectPointsRequestComponent")]
    [InlineData("Vantrel.EnemyCoinRewardComponent", "Vantrel.EnemyComponent")]
    [InlineData("Vantrel.ItemSkillTriggered", "Vantrel.ItemSkipCount")]
    public void Index_order_puts_the_first_name_before_the_second(string first, string second)
    {
        Assert.True(Naming.CompareFullNames(first, second) < 0);
        // The swapped call must give the opposite sign, so a comparer that answers "less" to
        // everything fails here.
        Assert.True(Naming.CompareFullNames(second, first) > 0);
    }

    [Fact]
    public void A_comparer_that_raises_case_would_put_the_underscore_namespace_last()
    {
        // Guards the choice of comparer: raising case puts '_' after the letters.
        Assert.True(StringComparer.OrdinalIgnoreCase.Compare("_Game.Sources.Features.Timer.Components.TimerComponent", "Vantrel.WaveComponent") > 0);
        // '_' is 95, between 'V' (86) and 'v' (118), so it comes first only when letters are
        // lowered.
        Assert.True(Naming.CompareFullNames("_Game.Sources.Features.Timer.Components.TimerComponent", "Vantrel.WaveComponent") < 0);
    }

    [Fact]
    public void Output_does_not_depend_on_the_order_of_the_sources()
    {
        var sources = new ProjectFiles(GeneratedLayerTests.FindGameProject()).ReadSources();
        var shuffled = sources.ToArray();
        // The fixed seed repeats the same permutation on each run, so a failure can be reproduced.
        // The shuffle works on the copy and leaves the first input's order alone.
        new Random(42).Shuffle(shuffled);

        var first = LayerGenerator.Generate(sources);
        var second = LayerGenerator.Generate(shuffled);

        // Compares sequences, so the order of the output files must match as well as their names.
        Assert.Equal(first.Select(f => f.Path), second.Select(f => f.Path));
        Assert.Equal(first.Select(f => f.Text), second.Select(f => f.Text));
    }

    /// <summary>
    /// Each case holds one faulty declaration and a fragment of the expected message. Some clashes
    /// show only after names are derived: AComponent and A both become A, and an AnyEntity event on
    /// AComponent makes an AnyAListener component that collides with the declared one.
    /// </summary>
    [Theory]
    [InlineData("[Game, Cleanup(CleanupMode.DestroyEntity, 1)] public sealed class AComponent { }\n[Game, Cleanup(CleanupMode.DestroyEntity, 1)] public sealed class BComponent { }", "cleanup order 1")]
    [InlineData("[Game, FlagPrefix(\"flag\")] public sealed class AComponent { public int value; }", "flag prefix but is not a flag")]
    [InlineData("[Unique] public sealed class AComponent { }", "no context mark")]
    [InlineData("[Game] public sealed class AComponent { }\n[Game] public sealed class A { }", "two components named A")]
    [InlineData("[Game, Event(EventScope.AnyEntity)] public sealed class AComponent { }\n[Game] public sealed class AnyAListenerComponent { }", "two components named AnyAListener")]
    [InlineData("[Game, Cleanup(CleanupMode.Sometimes, 1)] public sealed class AComponent { }", "DestroyEntity or RemoveComponent")]
    [InlineData("[Game, Game] public sealed class AComponent { }", "names a context twice")]
    [InlineData("[Game, Meta, Event(EventScope.AnyEntity)] public sealed class AComponent { }", "events in more than one context")]
    [InlineData("[Game, Event(EventScope.OwnEntity)] public sealed class AComponent { public int entity; }", "field named entity")]
    public void Faulty_declarations_are_rejected_with_their_reason(string declarations, string reason)
    {
        var sources = new[]
        {
            new SourceFile("Markers.cs", Marks),
            new SourceFile("Features/A.cs", "namespace Vantrel;\n" + declarations),
        };

        var error = Assert.Throws<GeneratorException>(() => LayerGenerator.Generate(sources));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Score carries an own-entity Removed event, which gives the stem ScoreRemoved without an
    /// "Any" prefix. Level is marked for two contexts, which gives it a shared interface besides
    /// its per-context entity part.
    /// </summary>
    [Fact]
    public void Contexts_come_from_the_marks_and_events_make_listener_components()
    {
        var sources = new[]
        {
            new SourceFile("Markers.cs", Marks),
            new SourceFile("Features/A.cs", "namespace Vantrel;\n[Meta, Event(EventScope.OwnEntity, EventTrigger.Removed)] public sealed class ScoreComponent { public int value; }"),
            new SourceFile("Features/B.cs", "namespace Vantrel;\n[Game, Meta] public sealed class Level { public int value; }"),
        };

        var paths = LayerGenerator.Generate(sources).Select(f => f.Path).ToList();

        Assert.Contains("Meta/Events/ScoreRemoved/IScoreRemovedListener.cs", paths);
        Assert.Contains("Meta/Events/ScoreRemoved/ScoreRemovedEventSystem.cs", paths);
        Assert.Contains("Meta/Entity/MetaEntity.ScoreRemovedListener.cs", paths);
        Assert.Contains("Shared/ILevelEntity.cs", paths);
        Assert.Contains("Game/Entity/GameEntity.Level.cs", paths);
        // Score is marked Meta only, so its event must leave nothing under Game.
        Assert.DoesNotContain(paths, p => p.StartsWith("Game/Events/ScoreRemoved", StringComparison.Ordinal));
    }
}
