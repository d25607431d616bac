/*
 * Tests SaveComponentSystem through a small subclass that watches HealthComponent on the Game
 * context. Entity changes gather until the group executes; the system then stores the component or
 * deletes its key, and raises flagSaveRequest on the Meta context. Writing to the preferences is
 * left to a save, made either by the test or by a SaveSystem later in the group.
 */
namespace Vantrel.Game.Tests.Save;

public class SaveComponentSystemTests
{
    private const string Key = "test.health";

    [Fact]
    public void Added_component_is_stored_under_the_key_and_a_save_is_requested()
    {
        var fixture = new SaveFixture();
        var tree = fixture.Group(new SaveHealthSystem(fixture.Contexts));
        var entity = fixture.Contexts.game.CreateEntity();
        entity.AddHealth(7);

        tree.Execute();

        // The storage hands back the very component object of the entity, not a copy.
        Assert.Same(entity.health, fixture.Storage.GetObject<HealthComponent>(Key));
        Assert.True(fixture.Contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void The_first_entity_of_the_batch_that_still_holds_the_component_is_stored()
    {
        var fixture = new SaveFixture();
        var tree = fixture.Group(new SaveHealthSystem(fixture.Contexts));
        var gone = fixture.Contexts.game.CreateEntity();
        gone.AddHealth(1);
        var kept = fixture.Contexts.game.CreateEntity();
        kept.AddHealth(2);
        var later = fixture.Contexts.game.CreateEntity();
        later.AddHealth(3);
        // Leaves the first entity of the batch without health, so it is passed over and the value
        // 2 of the next one is stored, not 3.
        gone.RemoveHealth();

        tree.Execute();

        Assert.Equal(2, fixture.Storage.GetObject<HealthComponent>(Key)!.value);
    }

    [Fact]
    public void Removed_component_deletes_the_key_from_the_storage_and_the_preference_store()
    {
        var fixture = new SaveFixture();
        var tree = fixture.Group(new SaveHealthSystem(fixture.Contexts));
        var entity = fixture.Contexts.game.CreateEntity();
        entity.AddHealth(7);
        tree.Execute();
        // Saves first so that the key really is in the preference store; otherwise its absence at
        // the end would prove nothing.
        fixture.Storage.Save();
        Assert.True(fixture.Preferences.HasKey(Key));
        // Clears the request left by the add, so the final check sees the one raised by the
        // removal.
        fixture.Contexts.meta.flagSaveRequest = false;

        entity.RemoveHealth();
        tree.Execute();

        Assert.False(fixture.Storage.HasKey(Key));
        Assert.False(fixture.Preferences.HasKey(Key));
        Assert.True(fixture.Contexts.meta.flagSaveRequest);
    }

    [Fact]
    public void Its_save_request_is_flushed_once_by_a_save_group_after_it()
    {
        var fixture = new SaveFixture();
        // SaveSystem comes second so that it sees the request within the same Execute. Two added
        // components still lead to one save.
        var tree = fixture.Group(new SaveHealthSystem(fixture.Contexts), new SaveSystem(fixture.Contexts));
        fixture.Contexts.game.CreateEntity().AddHealth(7);
        fixture.Contexts.game.CreateEntity().AddHealth(8);

        tree.Execute();

        Assert.Equal(1, fixture.Saves);
        Assert.True(fixture.Preferences.HasKey(Key));
    }

    private sealed class SaveHealthSystem(Contexts contexts) : SaveComponentSystem<GameEntity>(contexts, contexts.game, Key)
    {
        protected override int GetComponentIDX() => GameComponentsLookup.Health;
    }
}
