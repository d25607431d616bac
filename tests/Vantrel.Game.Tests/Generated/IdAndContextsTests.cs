/*
 * Covers entity ids, component index lookup and the set of contexts behind Contexts. Ids appear
 * only after SubscribeId has been called, so each id test calls it before creating entities. Most
 * tests work on their own Contexts instance; the last one changes the static shared instance and
 * has to put it back.
 */
namespace Vantrel.Game.Tests.EntityModel;

// One test clears the process-wide shared contexts, which booted games use.
[Collection(Core.BootedGameCollection.Name)]
public sealed class IdAndContextsTests
{
    private readonly Contexts _contexts = new();

    [Fact]
    public void Game_and_input_entities_get_their_creation_index_as_id_again_after_a_reset()
    {
        _contexts.SubscribeId();

        var ids = new List<int>
        {
            _contexts.game.CreateEntity().id.value,
            _contexts.game.CreateEntity().id.value,
            _contexts.input.CreateEntity().id.value,
        };
        // Resets the game context alone. Its creation index starts again at 0, and the id
        // subscription must survive the reset for the next line to read an id.
        _contexts.game.Reset();
        ids.Add(_contexts.game.CreateEntity().id.value);
        _contexts.Reset();
        ids.Add(_contexts.input.CreateEntity().id.value);

        // Game counts 0 and 1 while input starts its own count at 0; the last two zeros follow the
        // two resets.
        Assert.Equal([0, 1, 0, 0, 0], ids);
        Assert.Same(_contexts.game.GetEntityWithId(0), _contexts.game.GetGroup(GameMatcher.Id).GetSingleEntity());
    }

    [Fact]
    public void The_id_is_there_before_the_creating_caller_or_a_later_subscriber_sees_the_entity()
    {
        _contexts.SubscribeId();
        var seen = new List<bool>();
        // This handler is added after the one from SubscribeId, and .NET calls handlers in the
        // order they were added, so the id should already be set here.
        _contexts.game.OnEntityCreated += (_, entity) => seen.Add(((GameEntity)entity).hasId);

        var entity = _contexts.game.CreateEntity();

        Assert.Equal([true], seen);
        Assert.True(entity.hasId);
    }

    [Fact]
    public void Only_contexts_with_the_id_component_get_ids()
    {
        _contexts.SubscribeId();

        var meta = _contexts.meta.CreateEntity();

        // -1 means the context doesn't have that component type.
        Assert.Equal(-1, _contexts.meta.IndexOfComponentType<MetaEntity, IdComponent>());
        Assert.Equal(GameComponentsLookup.Id, _contexts.game.IndexOfComponentType<GameEntity, IdComponent>());
        Assert.Empty(meta.GetComponentIndices());
    }

    [Fact]
    public void Indices_of_component_types_keep_the_order_of_the_request()
    {
        var indices = _contexts.input.IndicesOfComponentTypes([typeof(SwipeComponent), typeof(CellComponent), typeof(IdComponent)]);

        // Cell is not an Input component, so its place holds -1 instead of being dropped, and
        // results still line up with the request.
        Assert.Equal([InputComponentsLookup.Swipe, -1, InputComponentsLookup.Id], indices);
    }

    [Fact]
    public void All_contexts_is_a_new_array_of_game_input_and_meta()
    {
        var first = _contexts.allContexts;
        var second = _contexts.allContexts;

        // The array is new on each read, but its elements are the same context objects, as the
        // last assertion shows for input.
        Assert.NotSame(first, second);
        Assert.Equal(["Game", "Input", "Meta"], first.Select(c => c.ToString()!));
        Assert.Same(_contexts.input, first[1]);
    }

    [Fact]
    public void The_shared_instance_is_made_on_first_read_and_rebuilt_after_it_is_cleared()
    {
        var previous = Contexts.sharedInstance;
        try
        {
            Contexts.sharedInstance = null;
            var first = Contexts.sharedInstance;
            var again = Contexts.sharedInstance;
            Contexts.sharedInstance = null;

            Assert.Same(first, again);
            Assert.NotSame(first, Contexts.sharedInstance);
        }
        finally
        {
            // Restores the earlier instance even when an assertion fails, because booted games in
            // the same process use it.
            Contexts.sharedInstance = previous;
        }
    }
}
