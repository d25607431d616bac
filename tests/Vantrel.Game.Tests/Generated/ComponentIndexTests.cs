/*
 * Pins the component index tables of the game, meta and input contexts, and the class-level facts
 * that go with them. The three name arrays are the expectation: the Contexts property pairs each
 * with its lookup class, and two theories compare names, counts, constants, classes and namespaces
 * against it. The remaining tests cover component classes shared between contexts, the order of
 * shared interfaces on the entity classes, and the order of the static flag instances. Everything
 * is read from static members or by reflection, so no entity is created.
 */
using System.Reflection;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class ComponentIndexTests
{
    // The index tables of the three contexts, transcribed once from the design tables.
    private static readonly string[] _gameNames =
    [
        "Timer", "AnyBasePointsListener", "AnyCollectPointsRequestListener", "AnyCombatClockListener",
        "AnyDealDamageRequestListener", "AnyDrawItemListener", "AnyHealthListener", "AnyKilledListener",
        "AnyOpenItemShopRequestListener", "AnyPausedListener", "AnyPausedRemovedListener",
        "AnyPlayerBetweenRoomsListener", "AnyPlayerMovedToNextRoomListener", "AnyShowPointsRequestListener",
        "AnySpinningListener", "AnySpinningRemovedListener", "AnyTotalPointsListener",
        "AnyTotalRoundPointsListener", "AnyWaveListener", "BonusPointsListener", "CellItemDestroyedListener",
        "CellItemListener", "CellItemRemovedListener", "CollectedListener", "HealthListener",
        "ItemSkillTriggeredListener", "KilledListener", "TemporaryDamageListener", "ToBeTerminatedListener",
        "Animator", "BasePoints", "BoardPosition", "BoardSkillTriggerRequest", "BonusPoints", "Cell", "CellItem",
        "CellItemDestroyed", "CheckBoardSkillsRequest", "CheckItemSkillsRequest", "Collected", "Collectible",
        "CollectPointsRequest", "Collider", "CombatClock", "Damage", "DealDamageRequest", "DrawItem",
        "EnemyCoinReward", "Enemy", "FreeRerollsRemaining", "Health", "HealthDecreased", "Id",
        "ItemSkillChecking", "ItemSkillTriggered", "ItemSkipCount", "Killed", "KilledEnemies", "LevelLength",
        "MaxHealth", "OpenItemShopRequest", "Paused", "PlayerBetweenRooms", "Player", "PlayerMovedToNextRoom",
        "Position", "PreviousPosition", "ProgressCombatClockRequest", "ProgressionItems", "RerollCount",
        "Resource", "RigidBody", "Rotation", "SceneObject", "ShowPointsRequest", "Skill", "SkillsCheck",
        "SpawnEnemyRequest", "SpawnPoint", "SpinCount", "Spinning", "SpinRequest", "TemporaryDamage",
        "ToBeTerminated", "TotalPoints", "TotalPointsLabel", "TotalRoundPoints", "Transform", "Velocity", "Wave",
    ];

    /// <summary>
    /// An entry's position is its expected index. Within the listeners, and again within the other
    /// names, the order follows the class name without regard to case, suffix included:
    /// TurnComponent sorts before TurnCountComponent, so Turn precedes TurnCount. Inserting a name
    /// shifts the index of every later one.
    /// </summary>
    private static readonly string[] _metaNames =
    [
        "AnyBaseDamageBoostLevelListener", "AnyConfirmIAPListener", "AnyCurrentLevelListener",
        "AnyCurrentRoomListener", "AnyCurrentSkinListener", "AnyCurrentZoneListener",
        "AnyDamageSumBoostLevelListener", "AnyEnemyHealthDecreaseLevelListener", "AnyFreeRerollLevelListener",
        "AnyGameResultListener", "AnyGameStateListener", "AnyGameSubStateListener", "AnyGoldBoostLevelListener",
        "AnyHealthBoostLevelListener", "AnyLevelLoadingListener", "AnyLevelProgressListener",
        "AnyNextTurnRequestListener", "AnyOfferListener", "AnyRequestIAPListener", "AnyRoomTurnCountListener",
        "AnyRoundRerollExpensesListener", "AnyRoundResourcesListener", "AnySignalListener",
        "AnySkinUnlockedListener", "AnyStartPurchaseIAPListener", "AnyStoredResourcesListener", "AnyTurnListener",
        "BaseDamageBoostLevel", "CloudSaveSyncCompleted", "CoinsLabel", "CollectRoundResourcesRequest",
        "ConfirmIAP", "CurrentLevel", "CurrentRoom", "CurrentSkin", "CurrentZone", "DamageParticleEmitter",
        "DamageSumBoostLevel", "EnemyHealthDecreaseLevel", "FreeRerollLevel", "GameResult", "GameState",
        "GameSubState", "GoldBoostLevel", "HapticDisabled", "HealthBoostLevel", "LevelLoaded", "LevelLoading",
        "LevelProgress", "NextTurnRequest", "Offer", "PlayerStats", "RequestIAP", "Resource", "RoomTurnCount",
        "RoundRerollExpenses", "RoundResources", "SavePlayerStateRequest", "SaveRequest", "Signal",
        "SkinUnlocked", "StartPurchaseIAP", "StoredResources", "Turn", "TurnCount",
    ];

    /// <summary>
    /// Id is index 7 here but 52 in the game table, so an index has meaning only together with its
    /// own context's lookup.
    /// </summary>
    private static readonly string[] _inputNames =
    [
        "AnyPressedListener", "AnyPressedRemovedListener", "Collision", "DirectionInput", "DragInput",
        "GameResultChangeRequest", "GameStateChangeRequest", "Id", "InputQueue", "LoadLevelRequest", "Position",
        "Pressed", "PreviousPosition", "ScreenInput", "Swipe", "Trigger",
    ];

    // Classes whose name carries no "Component" suffix, and the one outside the Vantrel namespace.
    private static readonly HashSet<string> _withoutSuffix =
    [
        "BoardSkillTriggerRequest", "CheckBoardSkillsRequest", "CheckItemSkillsRequest", "ItemSkillChecking",
        "ItemSkillTriggered", "ItemSkipCount", "RoundRerollExpenses",
    ];

    /// <summary>
    /// Supplies the rows for both theories: a label for failure messages, the expected names and
    /// the lookup class to read. MemberData needs the property to be public and static.
    /// </summary>
    public static TheoryData<string, string[], Type> Contexts => new()
    {
        { "Game", _gameNames, typeof(GameComponentsLookup) },
        { "Meta", _metaNames, typeof(MetaComponentsLookup) },
        { "Input", _inputNames, typeof(InputComponentsLookup) },
    };

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Component_names_follow_the_index_table(string context, string[] expected, Type lookup)
    {
        var names = Read<string[]>(lookup, "componentNames");
        // Finds the first difference within the shorter length, so a missing entry cannot cause an
        // out-of-range read. The fallback is -1 because 0 is itself a possible mismatch. If the
        // lookup had just the first 15 of 16 expected names, first would be -1 and the length
        // check below would report the gap.
        var first = Enumerable.Range(0, Math.Min(names.Length, expected.Length)).FirstOrDefault(i => names[i] != expected[i], -1);
        // The message is built even when the assertion passes, so the inner conditions keep
        // names[-1] from being evaluated.
        Assert.True(first < 0, $"{context}: index {first} is {(first < 0 ? "" : names[first])}, expected {(first < 0 ? "" : expected[first])}");
        Assert.Equal(expected.Length, names.Length);
        Assert.Equal(expected.Length, Read<int>(lookup, "TotalComponents"));
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Index_constants_and_types_agree_with_the_names(string context, string[] expected, Type lookup)
    {
        var types = Read<Type[]>(lookup, "componentTypes");
        Assert.Equal(expected.Length, types.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            // The lookup needs a constant named after the component whose value is its position;
            // for Timer in the game lookup that is 0.
            Assert.Equal(i, Read<int>(lookup, expected[i]));
            var name = expected[i];
            // The suffix applies to listener names too, so AnyWaveListener is expected as class
            // AnyWaveListenerComponent, while ItemSkipCount stays as it is.
            var expectedClass = _withoutSuffix.Contains(name) ? name : name + "Component";
            Assert.Equal(expectedClass, types[i].Name);
            // Type.Namespace is null for a class in the global namespace, which is where listener
            // components are expected. Timer is the one other exception, and the remaining names
            // fall through to Vantrel.
            var expectedNamespace = name.EndsWith("Listener", StringComparison.Ordinal) ? null
                : name == "Timer" ? "_Game.Sources.Features.Timer.Components"
                : "Vantrel";
            Assert.True(expectedNamespace == types[i].Namespace, $"{context} {name}: namespace {types[i].Namespace}");
        }
    }

    [Fact]
    public void Shared_components_are_one_class_in_each_context()
    {
        // The indexes differ between contexts, so each type is fetched through its own lookup;
        // Same then demands the identical Type object, not just an equal name.
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Id], InputComponentsLookup.componentTypes[InputComponentsLookup.Id]);
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Position], InputComponentsLookup.componentTypes[InputComponentsLookup.Position]);
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.PreviousPosition], InputComponentsLookup.componentTypes[InputComponentsLookup.PreviousPosition]);
        Assert.Same(GameComponentsLookup.componentTypes[GameComponentsLookup.Resource], MetaComponentsLookup.componentTypes[MetaComponentsLookup.Resource]);
    }

    [Theory]
    [InlineData(typeof(GameEntity), new[] { typeof(IIdEntity), typeof(IPositionEntity), typeof(IPreviousPositionEntity), typeof(IResourceEntity) })]
    [InlineData(typeof(InputEntity), new[] { typeof(IIdEntity), typeof(IPositionEntity), typeof(IPreviousPositionEntity) })]
    [InlineData(typeof(MetaEntity), new[] { typeof(IResourceEntity) })]
    public void Entities_implement_the_shared_interfaces_in_order(Type entity, Type[] interfaces)
    {
        // Reflection lists a class's interfaces in declaration order; the framework's own come first.
        var shared = entity.GetInterfaces().Where(i => i.Name.EndsWith("Entity", StringComparison.Ordinal) && i.Namespace == null);
        // The null-namespace filter drops interfaces that live in a namespace even if their name
        // ends in Entity. Equal compares sequences here, so a missing interface and a swapped pair
        // both fail.
        Assert.Equal(interfaces, shared);
    }

    [Theory]
    [InlineData(typeof(GameEntity), "cellComponent cellItemDestroyedComponent checkBoardSkillsRequestComponent checkItemSkillsRequestComponent collectedComponent collectibleComponent collectPointsRequestComponent enemyComponent healthDecreasedComponent itemSkillCheckingComponent itemSkillTriggeredComponent killedComponent openItemShopRequestComponent pausedComponent playerBetweenRoomsComponent playerComponent playerMovedToNextRoomComponent progressCombatClockRequestComponent showPointsRequestComponent spinningComponent spinRequestComponent")]
    [InlineData(typeof(MetaEntity), "cloudSaveSyncCompletedComponent collectRoundResourcesRequestComponent hapticDisabledComponent levelLoadedComponent nextTurnRequestComponent savePlayerStateRequestComponent saveRequestComponent")]
    [InlineData(typeof(InputEntity), "loadLevelRequestComponent pressedComponent screenInputComponent")]
    public void Shared_flag_instances_exist_in_index_order(Type entity, string names)
    {
        // GetFields promises no order, so the fields are sorted by metadata token, which follows
        // their order in the assembly. All public static fields take part, so an extra one fails
        // as well. Names end in Component even where the class has no such suffix, as in
        // checkBoardSkillsRequestComponent.
        var fields = entity.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken).Select(f => f.Name);
        Assert.Equal(names.Split(' '), fields);
    }

    /// <summary>
    /// Reads a public static field or constant by name. For a missing name GetField returns null
    /// and the call on it throws a NullReferenceException, as the null-forgiving operator checks
    /// nothing at run time.
    /// </summary>
    private static T Read<T>(Type type, string name) => (T)type.GetField(name, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
}
