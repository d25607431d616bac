/*
 * Covers the context-level accessors for components that at most one entity may hold. Set creates
 * the holding entity and fails if there is one, Replace creates or updates it, and Remove destroys
 * it. Flags work through a bool property that creates or destroys the entity. Each test builds its
 * own Contexts, so nothing carries over between cases.
 */
using Vantrel.Entities;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class UniqueAccessorTests
{
    // Each case: set the component once, then a second set that must fail, and a read of the first value.
    public static TheoryData<string, Func<Contexts, object>, Func<Contexts, object>, string> UniqueErrors => new()
    {
        {
            "Game CombatClock",
            c => c.game.SetCombatClock(CombatClockState.PlayerSpin, CombatClockState.None),
            c => c.game.combatClock.current,
            "Could not set CombatClock!\nGame already has an entity with Vantrel.CombatClockComponent!\n"
                + "You should check if the context already has a combatClockEntity before setting it or use context.ReplaceCombatClock()."
        },
        {
            "Game ItemSkipCount",
            c => c.game.SetItemSkipCount(4),
            c => c.game.itemSkipCount.value,
            "Could not set ItemSkipCount!\nGame already has an entity with Vantrel.ItemSkipCount!\n"
                + "You should check if the context already has a itemSkipCountEntity before setting it or use context.ReplaceItemSkipCount()."
        },
        {
            "Meta GameState",
            c => c.meta.SetGameState(GameState.MainMenu, GameState.None),
            c => c.meta.gameState.current,
            "Could not set GameState!\nMeta already has an entity with Vantrel.GameStateComponent!\n"
                + "You should check if the context already has a gameStateEntity before setting it or use context.ReplaceGameState()."
        },
        {
            "Meta RoundRerollExpenses",
            c => c.meta.SetRoundRerollExpenses(new Dictionary<ResourceType, int> { [ResourceType.Coin] = 3 }),
            c => c.meta.roundRerollExpenses.values[ResourceType.Coin],
            "Could not set RoundRerollExpenses!\nMeta already has an entity with Vantrel.RoundRerollExpenses!\n"
                + "You should check if the context already has a roundRerollExpensesEntity before setting it or use context.ReplaceRoundRerollExpenses()."
        },
        {
            "Meta EnemyHealthDecreaseLevel",
            c => c.meta.SetEnemyHealthDecreaseLevel(1),
            c => c.meta.enemyHealthDecreaseLevel.value,
            "Could not set EnemyHealthDecreaseLevel!\nMeta already has an entity with Vantrel.EnemyHealthDecreaseLevelComponent!\n"
                + "You should check if the context already has a enemyHealthDecreaseLevelEntity before setting it or use context.ReplaceEnemyHealthDecreaseLevel()."
        },
        {
            "Input Swipe",
            c => c.input.SetSwipe(new System.Numerics.Vector2(1, 0)),
            c => c.input.swipe.direction,
            "Could not set Swipe!\nInput already has an entity with Vantrel.SwipeComponent!\n"
                + "You should check if the context already has a swipeEntity before setting it or use context.ReplaceSwipe()."
        },
    };

    /// <summary>
    /// The component label does more than name the case: its first word picks the context whose
    /// entities are counted.
    /// </summary>
    [Theory]
    [MemberData(nameof(UniqueErrors))]
    public void A_second_set_raises_the_unique_error_and_leaves_the_entity(string component, Func<Contexts, object> set, Func<Contexts, object> read, string text)
    {
        var contexts = new Contexts();
        // The contexts return different entity types, so the table passes them as object and the
        // test uses their common base Entity.
        var first = (Entity)set(contexts);
        var before = read(contexts);
        // "Game CombatClock" gives "Game". Single throws if no context, or more than one, has that
        // name.
        var context = contexts.allContexts.Single(c => c.contextInfo.name == component.Split(' ')[0]);

        var error = Assert.Throws<EntityModelException>(() => set(contexts));

        // Compares the full text, line breaks included. The message uses the real type name, so
        // ItemSkipCount appears there without a "Component" ending.
        Assert.Equal(text, error.Message);
        Assert.True(first.isEnabled);
        Assert.Equal(before, read(contexts));
        // A count of 2 would mean that the failed set had left a second entity behind.
        Assert.Equal(1, context.Count);
    }

    [Fact]
    public void Replace_creates_the_entity_once_then_replaces_on_it()
    {
        var contexts = new Contexts();

        // No wave exists yet, so this call has to create the entity; the next Replace must find
        // and reuse it.
        contexts.game.ReplaceWave(0, 0);
        var entity = contexts.game.waveEntity;
        contexts.game.ReplaceWave(1, 3);

        Assert.Same(entity, contexts.game.waveEntity);
        Assert.Equal((1, 3), (contexts.game.wave.waveIndex, contexts.game.wave.enemyIndex));
        // Counts the holders of Wave, which would be 2 if the second call had made a new entity.
        Assert.Equal(1, contexts.game.GetGroup(GameMatcher.Wave).Count);
    }

    [Fact]
    public void Remove_destroys_the_whole_unique_entity()
    {
        var contexts = new Contexts();
        contexts.game.ReplaceTotalPoints(10);
        var entity = contexts.game.totalPointsEntity!;
        // An unrelated component, added to show that removal takes the entity with everything on
        // it and not just TotalPoints.
        entity.AddDamage(2);

        contexts.game.RemoveTotalPoints();

        Assert.False(entity.isEnabled);
        Assert.False(entity.hasDamage);
        Assert.False(contexts.game.hasTotalPoints);
        Assert.Null(contexts.game.totalPointsEntity);
    }

    [Fact]
    public void Reading_or_removing_an_absent_unique_component_is_an_entity_model_error()
    {
        var contexts = new Contexts();

        // Reading the component itself throws when it is absent, while the has property gives
        // false and the entity property gives null. Callers that aren't sure should ask one of
        // those first.
        Assert.Throws<EntityModelException>(() => contexts.game.combatClock);
        Assert.Throws<EntityModelException>(contexts.meta.RemoveLevelLoading);
    }

    [Fact]
    public void A_unique_flag_set_twice_has_one_entity_and_clearing_destroys_it()
    {
        var contexts = new Contexts();

        contexts.game.isPaused = true;
        var entity = contexts.game.pausedEntity!;
        contexts.game.isPaused = true;
        // Has to be read before the flag is cleared, since clearing destroys the only holder.
        var countWhileSet = contexts.game.GetGroup(GameMatcher.Paused).Count;
        contexts.game.isPaused = false;
        // Clearing a flag that is already clear must pass without an error.
        contexts.game.isPaused = false;

        Assert.Equal(1, countWhileSet);
        Assert.False(entity.isEnabled);
        Assert.False(contexts.game.isPaused);
        // Counts all entities of the context, so an entity left behind without the flag would show
        // up too.
        Assert.Equal(0, contexts.game.Count);
    }

    /// <summary>
    /// The prefix replaces "is" in the flag's property on both context and entity. The entity
    /// accessor keeps the plain name, saveRequestEntity.
    /// </summary>
    [Fact]
    public void The_flag_prefix_names_the_unique_flag_of_the_context()
    {
        var contexts = new Contexts();

        contexts.meta.flagSaveRequest = true;
        contexts.meta.flagSaveRequest = true;
        var entity = contexts.meta.saveRequestEntity!;

        Assert.True(entity.flagSaveRequest);
        Assert.Equal(1, contexts.meta.Count);
        contexts.meta.flagSaveRequest = false;
        Assert.Null(contexts.meta.saveRequestEntity);
    }

    [Fact]
    public void Several_holders_of_a_unique_flag_make_the_context_accessor_fail()
    {
        var contexts = new Contexts();
        // Setting the flag on entities goes around the context accessor, which is how two holders
        // can exist at all.
        contexts.game.CreateEntity().isPlayer = true;
        contexts.game.CreateEntity().isPlayer = true;

        // The context can't choose between two holders, so the read fails instead of returning one
        // of them.
        Assert.Throws<GroupSingleEntityException>(() => contexts.game.playerEntity);
    }

    [Fact]
    public void After_a_reset_the_unique_components_are_absent()
    {
        var contexts = new Contexts();
        contexts.game.ReplaceCombatClock(CombatClockState.ItemPick, CombatClockState.EnemyAttack);
        contexts.game.isPlayer = true;

        // One value component and one flag are set beforehand, so both kinds of accessor are
        // checked after the reset.
        contexts.game.Reset();

        Assert.False(contexts.game.hasCombatClock);
        Assert.Null(contexts.game.playerEntity);
    }
}
