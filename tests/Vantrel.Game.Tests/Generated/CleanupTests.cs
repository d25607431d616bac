/*
 * Checks what the cleanup systems destroy, what they merely strip of a component and what they
 * leave alone. The tests build entities through the contexts, run Cleanup once, and then look at
 * isEnabled and the remaining flags. xUnit makes a new instance of the class for every test, so
 * _contexts starts empty each time.
 */
using System.Numerics;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class CleanupTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Requests_live_until_the_next_cleanup_pass_and_are_delivered_before_it()
    {
        // The event systems must exist before the request is made, because they collect changes
        // from their construction on.
        var events = new GameEventSystems(_contexts);
        var cleanup = new GameCleanupSystems(_contexts);
        var log = new List<string>();
        _contexts.game.CreateEntity().AddAnyOpenItemShopRequestListener(new Recorder(log));
        // The context offers a single-entity accessor for spin requests, yet two exist here and
        // cleanup has to destroy both. With the listener as entity 0 and the spins as 1 and 2, the
        // shop request is entity 3 in the log.
        var spins = new[] { _contexts.game.CreateEntity(), _contexts.game.CreateEntity() };
        foreach (var spin in spins)
        {
            spin.isSpinRequest = true;
        }

        var shop = _contexts.game.CreateEntity();
        shop.isOpenItemShopRequest = true;

        events.Execute();
        var aliveBeforeCleanup = spins.Append(shop).All(e => e.isEnabled);
        cleanup.Cleanup();

        Assert.True(aliveBeforeCleanup);
        Assert.Equal(["OnAnyOpenItemShopRequest 3"], log);
        Assert.All(spins.Append(shop), e => Assert.False(e.isEnabled));
        // The listener entity carries no request, so it is the one survivor.
        Assert.Equal(1, _contexts.game.Count);
    }

    [Fact]
    public void Removing_the_one_frame_mark_leaves_the_cell_and_its_other_components()
    {
        var cell = _contexts.game.CreateEntity();
        cell.isCell = true;
        cell.AddBoardPosition(new Vantrel.Engine.Vector2Int(1, 2));
        cell.isCellItemDestroyed = true;

        new GameCleanupSystems(_contexts).Cleanup();

        Assert.True(cell.isEnabled);
        Assert.False(cell.isCellItemDestroyed);
        Assert.True(cell.isCell && cell.hasBoardPosition);
    }

    [Fact]
    public void A_damage_request_is_destroyed_even_when_its_target_is_gone()
    {
        var target = _contexts.game.CreateEntity();
        var request = _contexts.game.CreateEntity();
        request.AddDealDamageRequest(target, 5);
        // The request still refers to the destroyed target when cleanup runs, so its removal must
        // not depend on the target being alive.
        target.Destroy();

        new GameCleanupSystems(_contexts).Cleanup();

        Assert.False(request.isEnabled);
    }

    [Fact]
    public void A_one_frame_unique_flag_is_gone_after_the_meta_cleanup()
    {
        _contexts.meta.isLevelLoaded = true;
        _contexts.meta.isLevelLoaded = true;
        var request = _contexts.meta.CreateEntity();
        request.isCollectRoundResourcesRequest = true;
        var state = _contexts.meta.CreateEntity();
        state.AddGameState(GameState.Gameplay, GameState.MainMenu);

        new MetaCleanupSystems(_contexts).Cleanup();

        Assert.False(_contexts.meta.isLevelLoaded);
        Assert.Null(_contexts.meta.levelLoadedEntity);
        Assert.False(request.isEnabled);
        Assert.True(state.isEnabled);
    }

    [Fact]
    public void Every_swipe_and_contact_of_a_step_is_destroyed_by_the_input_cleanup()
    {
        var swipes = new[] { _contexts.input.CreateEntity(), _contexts.input.CreateEntity() };
        swipes[0].AddSwipe(Vector2.UnitX);
        swipes[1].AddSwipe(Vector2.UnitY);
        var trigger = _contexts.input.CreateEntity();
        trigger.AddTrigger(_contexts.game.CreateEntity(), null, CollisionEventType.Enter);
        _contexts.input.isScreenInput = true;

        new InputCleanupSystems(_contexts).Cleanup();

        Assert.All(swipes.Append(trigger), e => Assert.False(e.isEnabled));
        Assert.True(_contexts.input.isScreenInput);
    }

    [Fact]
    public void The_cleanup_group_system_destroys_a_snapshot_of_its_group()
    {
        var system = new CleanupGroupSystem<GameEntity>(_contexts.game.GetGroup(GameMatcher.Enemy));
        var enemies = Enumerable.Range(0, 3).Select(_ => _contexts.game.CreateEntity()).ToList();
        // The group was fetched before these entities qualified, so it has to pick them up as the
        // flag is set. Destroying one also takes it out of the group, which is why the system must
        // not walk the live collection.
        enemies.ForEach(e => e.isEnemy = true);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;

        system.Cleanup();

        Assert.All(enemies, e => Assert.False(e.isEnabled));
        Assert.True(player.isEnabled);
    }
}
