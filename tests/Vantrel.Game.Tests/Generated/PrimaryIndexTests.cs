/*
 * Checks the primary indexes that find an entity by its collider, scene object or id. Keys enter
 * an index when the component is added, move when it is replaced and leave when the entity is
 * destroyed. Each test changes components on entities and then asks the context's GetEntityWith
 * methods who holds the key.
 */
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Entities;

namespace Vantrel.Game.Tests.EntityModel;

public sealed class PrimaryIndexTests
{
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Each row names an index, the call that adds a key to an entity, and a factory for the key.
    /// Keys travel as object so that one test serves all three types, and each add casts back.
    /// </summary>
    public static TheoryData<string, Action<GameEntity, object>, Func<object>> Keys => new()
    {
        { "Collider", (e, key) => e.AddCollider((Collider3D)key), () => new BoxCollider3D() },
        { "SceneObject", (e, key) => e.AddSceneObject((SceneObject)key), () => new SceneObject("cell") },
        { "Id", (e, key) => e.AddId((int)key), () => 7 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Two_entities_cannot_hold_the_same_key(string index, Action<GameEntity, object> add, Func<object> makeKey)
    {
        // Made once and used for both adds: two separately made scene objects would count as
        // different keys.
        var key = makeKey();
        var first = _contexts.game.CreateEntity();
        add(first, key);
        var second = _contexts.game.CreateEntity();

        // ThrowsAny also accepts exceptions derived from EntityModelException.
        Assert.ThrowsAny<EntityModelException>(() => add(second, key));

        // The failed add must leave the first owner in the index.
        Assert.Same(first, Lookup(index, key));
    }

    [Fact]
    public void Replacing_the_keyed_component_moves_the_entity_to_the_new_key()
    {
        var before = new SceneObject("before");
        var after = new SceneObject("after");
        var entity = _contexts.game.CreateEntity();
        entity.AddSceneObject(before);

        entity.ReplaceSceneObject(after);

        Assert.Null(_contexts.game.GetEntityWithSceneObject(before));
        Assert.Same(entity, _contexts.game.GetEntityWithSceneObject(after));
        // Has no assertion of its own: the add would throw if the index still held the old key.
        _contexts.game.CreateEntity().AddSceneObject(before);
    }

    [Fact]
    public void Keys_of_objects_compare_by_identity()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddSceneObject(new SceneObject("same name"));

        Assert.Null(_contexts.game.GetEntityWithSceneObject(new SceneObject("same name")));
    }

    [Fact]
    public void Destroying_an_entity_frees_its_keys()
    {
        var collider = new BoxCollider3D();
        var entity = _contexts.game.CreateEntity();
        entity.AddCollider(collider);
        entity.Destroy();

        var next = _contexts.game.CreateEntity();
        next.AddCollider(collider);

        // The add above already proves the key was freed; this shows that the lookup now gives the
        // new owner.
        Assert.Same(next, _contexts.game.GetEntityWithCollider(collider));
    }

    [Fact]
    public void The_input_context_has_its_own_id_index()
    {
        var game = _contexts.game.CreateEntity();
        // SubscribeId is not called here, so ids are set by hand and both contexts can use 3
        // without a clash.
        game.AddId(3);
        var input = _contexts.input.CreateEntity();
        input.AddId(3);

        Assert.Same(game, _contexts.game.GetEntityWithId(3));
        Assert.Same(input, _contexts.input.GetEntityWithId(3));
        Assert.Null(_contexts.input.GetEntityWithId(4));
    }

    /// <summary>
    /// Ids take the default arm, so a new row in Keys needs an arm here, or its key is cast to int.
    /// </summary>
    private GameEntity? Lookup(string index, object key) => index switch
    {
        "Collider" => _contexts.game.GetEntityWithCollider((Collider3D)key),
        "SceneObject" => _contexts.game.GetEntityWithSceneObject((SceneObject)key),
        _ => _contexts.game.GetEntityWithId((int)key),
    };
}
