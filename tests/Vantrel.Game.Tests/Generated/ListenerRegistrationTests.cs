/*
 * Covers how listeners are added to and removed from an entity's listener component. The component
 * holds a plain list: adding appends, removing takes out one entry, and the component goes away
 * with its last entry unless the caller asks to keep it.
 */
namespace Vantrel.Game.Tests.EntityModel;

public sealed class ListenerRegistrationTests
{
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Recorder needs a log to be built, but these tests look at the listener lists and not at
    /// recorded calls.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void Registration_appends_without_checking_for_duplicates_and_replaces_the_component()
    {
        var entity = _contexts.game.CreateEntity();
        var replaced = 0;
        entity.OnComponentReplaced += (_, _, _, _) => replaced++;
        var listener = new Recorder(_log);

        entity.AddAnyHealthListener(listener);
        entity.AddAnyHealthListener(listener);

        Assert.Equal([listener, listener], entity.anyHealthListener.value);
        // The first registration adds the component and only the second replaces it, hence one
        // replacement for two calls.
        Assert.Equal(1, replaced);
    }

    [Fact]
    public void Unregistering_removes_the_first_occurrence_and_the_component_once_empty()
    {
        var entity = _contexts.game.CreateEntity();
        var first = new Recorder(_log, "first");
        var second = new Recorder(_log, "second");
        entity.AddAnyHealthListener(first);
        entity.AddAnyHealthListener(second);
        entity.AddAnyHealthListener(first);

        entity.RemoveAnyHealthListener(first);
        // Copied before the later removals, so the check sees the list as it was after one. From
        // [first, second, first], removing first leaves [second, first].
        var afterOne = entity.anyHealthListener.value.ToList();
        entity.RemoveAnyHealthListener(second);
        entity.RemoveAnyHealthListener(first);

        Assert.Equal([second, first], afterOne);
        Assert.False(entity.hasAnyHealthListener);
    }

    [Fact]
    public void Unregistering_can_keep_an_empty_listener_component()
    {
        var entity = _contexts.meta.CreateEntity();
        var listener = new Recorder(_log);
        entity.AddAnyGameStateListener(listener);

        entity.RemoveAnyGameStateListener(listener, removeComponentWhenEmpty: false);

        // With the flag off, the component stays with an empty list, so code that reads it must
        // accept zero listeners.
        Assert.True(entity.hasAnyGameStateListener);
        Assert.Empty(entity.anyGameStateListener.value);
    }
}
