/*
 * Pins the order of the systems in the variable-step and fixed-step trees. The trees are built
 * directly over new contexts without booting a game, so the class needs no shared collection.
 * Expected names are compared in order with the execute, initialise, cleanup and tear-down lists,
 * less the members that stand in a single list.
 */
using Vantrel.Entities;

namespace Vantrel.Game.Tests.Core;

public sealed class TreeOrderTests
{
    /// <summary>
    /// The order carries behaviour: the combat clock runs before the event groups, so listeners
    /// hear of its step in the same frame, and the cleanup groups come last.
    /// </summary>
    private static readonly string[] _variableStepOrder =
    [
        "InputSystems", "TurnSystem", "RoomsSystem", "CellItemsSystem", "UpgradesSystem", "PlayerSystem",
        nameof(MechanicHelperInitSystem), "SpinSystems", "HealthSystem", "WavesSystem", "CombatClockSystem", "EnemySystem",
        nameof(GameEventSystems), nameof(MetaEventSystems), "AnalyticsSystem", "HapticFeedbackVariableStepSystem",
        nameof(GameCleanupSystems), nameof(MetaCleanupSystems),
    ];

    private static readonly string[] _fixedStepOrder =
    [
        nameof(GameStateSystem), "LevelSystems", nameof(TimerSystem), "PhysicsSystem", "CollectibleSystems", "ResourceSystems", "Save System",
        "HapticFeedbackFixedStepSystem", nameof(InputCleanupSystems),
    ];

    // Members that are one execute system rather than a group, so they stand in the execute list only.
    private static readonly string[] _singleExecuteSystems = [nameof(TimerSystem)];

    // Members that are one initialise system, so they stand in the initialise list only.
    private static readonly string[] _singleInitializeSystems = [nameof(MechanicHelperInitSystem)];

    public static TheoryData<string, string[]> Trees => new()
    {
        { nameof(VariableStepSystems), _variableStepOrder },
        { nameof(FixedStepSystems), _fixedStepOrder },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void Every_group_stands_in_its_place_in_all_four_lists(string tree, string[] expected)
    {
        var systems = Build(tree);
        // For the fixed tree the 9 names leave 8 groups, as TimerSystem only executes. The
        // variable tree has 18 names and 17 groups, as MechanicHelperInitSystem only initialises.
        var groups = expected.Except(_singleExecuteSystems).Except(_singleInitializeSystems).ToArray();

        Assert.Equal(expected.Except(_singleInitializeSystems), systems.ExecuteSystems.Select(Name));
        Assert.Equal(expected.Except(_singleExecuteSystems), systems.InitializeSystems.Select(Name));
        Assert.Equal(groups, systems.CleanupSystems.Select(Name));
        Assert.Equal(groups, systems.TearDownSystems.Select(Name));
    }

    [Fact]
    public void The_game_state_group_holds_its_systems_in_order()
    {
        var group = new GameStateSystem(new Contexts());

        Assert.IsType<InitGameStateSystem>(Assert.Single(group.InitializeSystems));
        // The comparison depends on order, so moving a system within the group fails here.
        Assert.Equal(
            [typeof(GameStateRequestSystem), typeof(GameResultRequestSystem), typeof(CleanObjectPoolSystem), typeof(SaveGameOnGameOverSystem)],
            group.ExecuteSystems.Select(s => s.GetType()));
    }

    [Theory]
    [MemberData(nameof(Trees))]
    public void Only_the_generated_groups_are_plain_framework_groups(string tree, string[] expected)
    {
        Type[] generated = [typeof(GameEventSystems), typeof(MetaEventSystems), typeof(GameCleanupSystems), typeof(MetaCleanupSystems), typeof(InputCleanupSystems)];

        var members = Build(tree).ExecuteSystems;

        Assert.Equal(expected.Except(_singleInitializeSystems).Count(), members.Count);
        // The two flags must agree: a generated group must not be an InjectableFeature and any
        // other group must be one. This matters because the injection walk does not enter plain
        // groups, so their members would get no services. Single systems such as TimerSystem are
        // filtered out first.
        Assert.All(members.Where(m => m is Systems), m => Assert.Equal(!generated.Contains(m.GetType()), m is InjectableFeature));
    }

    /// <summary>
    /// Groups are known by the name their ToString gives, which need not be the type name, as "Save
    /// System" shows; a single system goes by its type.
    /// </summary>
    private static string Name(ISystem system) => system is Systems ? system.ToString()! : system.GetType().Name;

    private static Systems Build(string tree)
    {
        var contexts = new Contexts();
        // Any name other than VariableStepSystems gives the fixed tree, so a third tree in Trees
        // would need a case here.
        return tree == nameof(VariableStepSystems) ? new VariableStepSystems(contexts) : new FixedStepSystems(contexts);
    }
}
