/*
 * Reflection checks on the public accessors of the entity, context and listener types, so that a
 * changed parameter name, a renamed property or an unwanted context accessor fails a test even
 * where calling code would still compile. One theory compares parameter lists, one looks up
 * properties, and the last proves that accessors are absent. The rows hold space-separated names,
 * which the test bodies split or join; no entity is created and no state is shared between the
 * methods.
 */
using System.Reflection;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class AccessorNameTests
{
    /// <summary>
    /// Expected names derive from the component's fields: accessors put "new" before the field with
    /// its first letter raised, so a field newState gives newNewState. Listener callbacks lower the
    /// first letter instead, so ID becomes iD there and newID in the accessor.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameEntity), "AddTimer", "newDueTime newTimeMode newCallback")]
    [InlineData(typeof(GameEntity), "ReplaceBonusPoints", "newValue newAllowAnimation newLastBonus newMultiplied")]
    [InlineData(typeof(GameEntity), "AddCellItem", "newCellItemConfig newItemDataE")]
    [InlineData(typeof(GameEntity), "ReplaceProgressionItems", "newValues")]
    [InlineData(typeof(GameEntity), "AddSkillsCheck", "newSkillsCheckDict")]
    [InlineData(typeof(GameEntity), "AddTotalPointsLabel", "newGo")]
    [InlineData(typeof(GameContext), "SetWave", "newWaveIndex newEnemyIndex")]
    [InlineData(typeof(MetaEntity), "AddCurrentRoom", "newID newConfig")]
    [InlineData(typeof(MetaContext), "ReplaceOffer", "newValue newQueueIdx")]
    [InlineData(typeof(MetaEntity), "AddSkinUnlocked", "newSkin")]
    [InlineData(typeof(InputEntity), "AddGameStateChangeRequest", "newNewState")]
    [InlineData(typeof(InputEntity), "AddCollision", "newDetectorEntity newColliderEntity newEventType newCollisionData")]
    [InlineData(typeof(IAnyCurrentRoomListener), "OnAnyCurrentRoom", "entity iD config")]
    [InlineData(typeof(IAnyCombatClockListener), "OnAnyCombatClock", "entity current previous")]
    [InlineData(typeof(IToBeTerminatedListener), "OnToBeTerminated", "entity timeLeft")]
    [InlineData(typeof(ICellItemRemovedListener), "OnCellItemRemoved", "entity")]
    [InlineData(typeof(IAnyNextTurnRequestListener), "OnAnyNextTurnRequest", "entity")]
    [InlineData(typeof(GameEntity), "RemoveAnyHealthListener", "value removeComponentWhenEmpty")]
    public void Parameters_are_named_after_the_fields(Type type, string method, string parameters)
    {
        // Filtering GetMethods copes with overloads, where GetMethod(name) could throw an
        // AmbiguousMatchException; one overload with the exact names in the exact order is enough.
        var candidates = type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => m.Name == method).ToList();

        Assert.Contains(candidates, m => string.Join(" ", m.GetParameters().Select(p => p.Name)) == parameters);
    }

    [Theory]
    [InlineData(typeof(GameEntity), "isItemSkillChecking itemSkipCount hasItemSkipCount isCheckBoardSkillsRequest boardSkillTriggerRequest")]
    [InlineData(typeof(GameContext), "combatClockEntity combatClock hasCombatClock isSpinRequest spinRequestEntity itemSkipCountEntity")]
    [InlineData(typeof(MetaEntity), "flagSaveRequest flagCloudSaveSyncCompleted isLevelLoaded gameState anyGameStateListener")]
    [InlineData(typeof(MetaContext), "saveRequestEntity flagSaveRequest hapticDisabledEntity isHapticDisabled roundRerollExpenses")]
    [InlineData(typeof(InputContext), "screenInputEntity isScreenInput loadLevelRequestEntity isLoadLevelRequest inputQueue swipe")]
    public void Properties_follow_the_naming_rule(Type type, string properties)
    {
        foreach (var name in properties.Split(' '))
        {
            // GetProperty is case-sensitive and returns null on a miss; the message then names the
            // type and property, since one row covers several.
            Assert.True(type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance) != null, $"{type.Name}.{name}");
        }
    }

    [Theory]
    [InlineData(typeof(GameContext), "CellItem Health Cell Timer")]
    [InlineData(typeof(MetaContext), "Resource SkinUnlocked CloudSaveSyncCompleted")]
    [InlineData(typeof(InputContext), "Pressed Position Collision")]
    public void Components_that_are_not_unique_have_no_context_accessors(Type context, string components)
    {
        var members = context.GetMembers(BindingFlags.Public | BindingFlags.Instance).Select(m => m.Name).ToHashSet();

        foreach (var component in components.Split(' '))
        {
            // CellItem, for example, must yield neither cellItemEntity nor SetCellItem among the
            // member names.
            var lower = char.ToLowerInvariant(component[0]) + component[1..];
            Assert.DoesNotContain(lower + "Entity", members);
            Assert.DoesNotContain("Set" + component, members);
        }
    }
}
