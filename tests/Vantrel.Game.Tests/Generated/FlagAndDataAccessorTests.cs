/*
 * Pins how entity accessors add, replace and remove components, and how component instances travel
 * through the pools. Flags are boolean properties that fall back to a shared static instance,
 * while data components have their fields assigned on Add and Replace and return to a pool once
 * replaced. The pool tests compare object identity, so the order of add, remove and replace within
 * them matters.
 */
using Vantrel.Entities;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class FlagAndDataAccessorTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Setting_a_flag_twice_adds_it_once_and_clearing_an_absent_flag_does_nothing()
    {
        var entity = _contexts.game.CreateEntity();
        var changes = new List<string>();
        entity.OnComponentAdded += (_, index, _) => changes.Add("added " + index);
        entity.OnComponentRemoved += (_, index, _) => changes.Add("removed " + index);

        // The handlers are attached before these writes, so the log shows that clearing an absent
        // flag and repeating a set raise no event.
        entity.isCellItemDestroyed = false;
        entity.isCellItemDestroyed = true;
        entity.isCellItemDestroyed = true;

        Assert.Equal(["added " + GameComponentsLookup.CellItemDestroyed], changes);
        Assert.True(entity.isCellItemDestroyed);
    }

    [Fact]
    public void A_flag_takes_the_shared_instance_when_its_pool_is_empty()
    {
        var entity = _contexts.game.CreateEntity();

        entity.isKilled = true;

        Assert.Same(GameEntity.killedComponent, entity.GetComponent(GameComponentsLookup.Killed));
    }

    [Fact]
    public void A_flag_reuses_the_instance_that_a_removal_put_in_the_pool()
    {
        var pooled = new KilledComponent();
        var first = _contexts.game.CreateEntity();
        // Added by hand so that the instance differs from GameEntity.killedComponent; with the
        // shared one, the later identity check could not tell pool reuse from the fallback.
        first.AddComponent(GameComponentsLookup.Killed, pooled);
        first.isKilled = false;

        var second = _contexts.game.CreateEntity();
        second.isKilled = true;

        Assert.Same(pooled, second.GetComponent(GameComponentsLookup.Killed));
        Assert.Empty(second.GetComponentPool(GameComponentsLookup.Killed));
    }

    [Fact]
    public void The_flag_prefix_names_the_entity_property()
    {
        var entity = _contexts.meta.CreateEntity();

        entity.flagCloudSaveSyncCompleted = true;

        Assert.True(entity.HasComponent(MetaComponentsLookup.CloudSaveSyncCompleted));
        Assert.Same(MetaEntity.cloudSaveSyncCompletedComponent, entity.GetComponent(MetaComponentsLookup.CloudSaveSyncCompleted));
    }

    [Fact]
    public void Replace_returns_the_old_instance_to_the_pool_for_the_next_add()
    {
        var first = _contexts.game.CreateEntity();
        first.AddHealth(10);
        var original = first.health;
        // The 8 goes into a different instance and the old one becomes free. The next Add takes
        // original and overwrites its 10 with 5, so a component reference kept across a Replace
        // may show another entity's values.
        first.ReplaceHealth(8);

        var second = _contexts.game.CreateEntity();
        second.AddHealth(5);

        Assert.NotSame(original, first.health);
        Assert.Same(original, second.health);
        Assert.Equal((8, 5), (first.health.value, second.health.value));
    }

    [Fact]
    public void Add_and_replace_assign_every_field_in_order()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddBonusPoints(4, true, 2, false);

        // All four values differ from the ones added, so a field left unassigned would show up.
        entity.ReplaceBonusPoints(6, false, 3, true);

        var points = entity.bonusPoints;
        Assert.Equal((6, false, 3, true), (points.value, points.allowAnimation, points.lastBonus, points.multiplied));
    }

    [Fact]
    public void Adding_a_present_component_or_removing_an_absent_one_is_an_error_that_changes_nothing()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddDamage(3);

        Assert.ThrowsAny<EntityModelException>(() => entity.AddDamage(4));
        Assert.ThrowsAny<EntityModelException>(entity.RemoveMaxHealth);
        // Reading an absent data component throws, in contrast to an absent flag, which reads
        // false.
        Assert.ThrowsAny<EntityModelException>(() => entity.maxHealth);
        Assert.Equal(3, entity.damage.value);
    }

    [Fact]
    public void A_resource_is_copied_into_the_component()
    {
        var resource = new Resource { resourceType = ResourceType.Gem, amount = 2 };
        var entity = _contexts.game.CreateEntity();
        entity.AddResource(resource);

        resource.amount = 99;

        // The caller keeps its own Resource: changing it to 99 must not reach the 2 held by the
        // component.
        Assert.Equal(2, entity.resource.value.amount);
    }

    [Fact]
    public void Shared_components_are_reached_through_their_interface_in_each_context()
    {
        IResourceEntity game = _contexts.game.CreateEntity();
        IResourceEntity meta = _contexts.meta.CreateEntity();

        game.AddResource(new Resource { resourceType = ResourceType.Coin, amount = 1 });
        // Replace on an entity without the component adds it, so no Add is needed first.
        meta.ReplaceResource(new Resource { resourceType = ResourceType.Key, amount = 2 });

        Assert.Equal(ResourceType.Coin, game.resource.value.resourceType);
        Assert.Equal(2, meta.resource.value.amount);
        meta.RemoveResource();
        Assert.False(meta.hasResource);
    }
}
