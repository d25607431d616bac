/*
 * Pins which systems the event and cleanup groups of each context contain, and in what sequence.
 * Each theory takes a context name and the expected names from a table, builds the matching group
 * over fresh contexts, and compares the type names of its systems. The systems are only listed,
 * not run. Adding, removing or renaming an event or cleanup component means updating the tables
 * here.
 */
using Vantrel.Entities;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class GroupOrderTests
{
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Names are given without the "EventSystem" ending. They sort by component, not by event name:
    /// "Any" is ignored, and the events of one component stay together. That is why
    /// CellItemRemoved, an event of CellItem, comes before CellItemDestroyed, which is a component
    /// of its own.
    /// </summary>
    public static TheoryData<string, string[]> EventOrders => new()
    {
        {
            "Game",
            [
                "AnyBasePoints", "BonusPoints", "CellItem", "CellItemRemoved", "CellItemDestroyed", "Collected",
                "AnyCollectPointsRequest", "AnyCombatClock", "AnyDealDamageRequest", "AnyDrawItem", "AnyHealth", "Health",
                "ItemSkillTriggered", "Killed", "AnyKilled", "AnyOpenItemShopRequest", "AnyPaused", "AnyPausedRemoved",
                "AnyPlayerBetweenRooms", "AnyPlayerMovedToNextRoom", "AnyShowPointsRequest", "AnySpinning",
                "AnySpinningRemoved", "TemporaryDamage", "ToBeTerminated", "AnyTotalPoints", "AnyTotalRoundPoints", "AnyWave",
            ]
        },
        {
            "Meta",
            [
                "AnyBaseDamageBoostLevel", "AnyConfirmIAP", "AnyCurrentLevel", "AnyCurrentRoom", "AnyCurrentSkin",
                "AnyCurrentZone", "AnyDamageSumBoostLevel", "AnyEnemyHealthDecreaseLevel", "AnyFreeRerollLevel",
                "AnyGameResult", "AnyGameState", "AnyGameSubState", "AnyGoldBoostLevel", "AnyHealthBoostLevel",
                "AnyLevelLoading", "AnyLevelProgress", "AnyNextTurnRequest", "AnyOffer", "AnyRequestIAP",
                "AnyRoomTurnCount", "AnyRoundRerollExpenses", "AnyRoundResources", "AnySignal", "AnySkinUnlocked",
                "AnyStartPurchaseIAP", "AnyStoredResources", "AnyTurn",
            ]
        },
        { "Input", ["AnyPressed", "AnyPressedRemoved"] },
    };

    [Theory]
    [MemberData(nameof(EventOrders))]
    public void Event_groups_hold_one_system_per_event_in_component_order(string context, string[] events)
    {
        // Input has no arm of its own, so a mistyped context name in the table would also end up
        // with the input group.
        Systems group = context switch
        {
            "Game" => new GameEventSystems(_contexts),
            "Meta" => new MetaEventSystems(_contexts),
            _ => new InputEventSystems(_contexts),
        };

        // The whole sequence is compared, so a missing, extra or moved system fails. "AnyHealth",
        // for instance, must match the type AnyHealthEventSystem.
        Assert.Equal(events.Select(e => e + "EventSystem"), group.ExecuteSystems.Select(s => s.GetType().Name));
    }

    /// <summary>
    /// These are full type names: the action, the component, the context, then "System". The order
    /// is not alphabetical, so it can't be restored by sorting; keep the rows in the order the
    /// systems must run.
    /// </summary>
    public static TheoryData<string, string[]> CleanupOrders => new()
    {
        {
            "Game",
            [
                "DestroySpawnEnemyRequestGameSystem", "DestroySpinRequestGameSystem", "DestroyCheckItemSkillsRequestGameSystem",
                "DestroyPlayerMovedToNextRoomGameSystem", "DestroyProgressCombatClockRequestGameSystem",
                "DestroyCheckBoardSkillsRequestGameSystem", "DestroyBoardSkillTriggerRequestGameSystem",
                "RemoveCellItemDestroyedGameSystem", "DestroyDealDamageRequestGameSystem", "DestroyOpenItemShopRequestGameSystem",
                "DestroyCollectPointsRequestGameSystem", "DestroyShowPointsRequestGameSystem",
            ]
        },
        {
            "Meta",
            ["DestroyLevelLoadedMetaSystem", "DestroySignalMetaSystem", "DestroyCollectRoundResourcesRequestMetaSystem", "DestroySavePlayerStateRequestMetaSystem"]
        },
        {
            "Input",
            [
                "DestroyDragInputInputSystem", "DestroyGameResultChangeRequestInputSystem", "DestroyGameStateChangeRequestInputSystem",
                "DestroySwipeInputSystem", "DestroyCollisionInputSystem", "DestroyTriggerInputSystem",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(CleanupOrders))]
    public void Cleanup_groups_hold_their_systems_in_the_declared_order(string context, string[] systems)
    {
        Systems group = context switch
        {
            "Game" => new GameCleanupSystems(_contexts),
            "Meta" => new MetaCleanupSystems(_contexts),
            _ => new InputCleanupSystems(_contexts),
        };

        // Reads CleanupSystems, the list of the cleanup phase, where the event test reads
        // ExecuteSystems.
        Assert.Equal(systems, group.CleanupSystems.Select(s => s.GetType().Name));
    }
}
