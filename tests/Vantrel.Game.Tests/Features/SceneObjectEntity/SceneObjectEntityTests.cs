/*
 * Tests how a SceneObjectEntity component binds a Game entity to its scene object, and how it
 * tells the parts below it and the named processors when the entity is created and destroyed.
 * LoadLevel builds a scene under Core with one binder; recording parts and processors write into
 * one shared journal, whose order the tests compare. Tests interested in later calls clear the
 * journal after loading, since binding has already written to it.
 */
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.SceneObjectEntities;

[Collection(BootedGameCollection.Name)]
public sealed class SceneObjectEntityTests : IDisposable
{
    private readonly BootedGame _game = new();
    private readonly List<string> _journal = [];
    private readonly EntityProcessorService _service;

    public SceneObjectEntityTests()
    {
        // This service is bound in the Level scene by LoadLevel, so the two processors there share
        // the test's journal.
        _service = new EntityProcessorService([new FirstProcessor(_journal), new SecondProcessor(_journal)]);
        _game.StepUntilBooted();
    }

    [Fact]
    public void Start_binds_an_entity_and_calls_own_parts_then_children_depth_first_then_processors()
    {
        var binder = LoadLevel(root =>
        {
            AddPart(root, "root");
            var child = AddChild(root, "child", "a");
            AddPart(AddChild(child, "grandchild", "b"), "c");
            // An inactive child is still told about the entity, hence +d below.
            AddChild(root, "inactive", "d").SetActive(false);
        }, "FirstProcessor", "SecondProcessor", "FirstProcessor");

        var entity = Assert.IsType<GameEntity>(binder.Entity);
        Assert.Same(binder.SceneObject, entity.sceneObject.instance);
        Assert.Same(binder.Transform, entity.transform.instance);
        Assert.Equal("Entity_" + entity.CreationIndex, binder.EntityID);
        Assert.Same(entity, _game.Contexts.game.GetEntityWithSceneObject(binder.SceneObject));
        // Own parts come first, then each child with its descendants before the next sibling.
        // Processors follow in the listed order, and one listed twice is called twice.
        Assert.Equal(["+root", "+a", "+b", "+c", "+d", "+FirstProcessor", "+SecondProcessor", "+FirstProcessor"], _journal);
    }

    [Fact]
    public void Ordinary_components_find_the_entity_when_they_start_even_when_added_first()
    {
        EntityReader? reader = null;
        var binder = LoadLevel(root =>
        {
            var child = new SceneObject("reader");
            reader = child.AddComponent<EntityReader>();
            // The reader exists before the binder does, so it finds the entity only if binding
            // comes before ordinary components start.
            child.Transform.SetParent(root.Transform);
        }, readerFirst: true);

        Assert.NotNull(reader!.SeenAtStart);
        Assert.Same(binder.Entity, reader.SeenAtStart);
    }

    [Fact]
    public void Destroying_the_object_tells_the_parts_in_order_and_destroys_the_entity()
    {
        var binder = LoadLevel(root => AddPart(AddChild(root, "child", "a"), "b"), "FirstProcessor");
        var entity = binder.Entity!;
        _journal.Clear();

        binder.SceneObject.Destroy();
        // The stepped frame lets the destruction take effect before the journal is read.
        _game.Host.StepFrames(1);

        Assert.Equal(["-a", "-b", "-FirstProcessor"], _journal);
        Assert.False(entity.isEnabled);
        Assert.Null(binder.Entity);
    }

    [Fact]
    public void A_nested_binder_owns_its_subtree()
    {
        SceneObjectEntity? inner = null;
        var outer = LoadLevel(root =>
        {
            AddPart(root, "outer");
            var child = AddChild(root, "inner", "inner");
            inner = child.AddComponent<SceneObjectEntity>();
            AddChild(child, "innerChild", "innerChild");
            AddChild(root, "sibling", "sibling");
        });

        Assert.NotNull(inner!.Entity);
        Assert.NotSame(outer.Entity, inner.Entity);
        // The outer binder skips the whole inner subtree, so sibling comes before inner although
        // it was added later. The inner binder then reports its own two parts.
        Assert.Equal(["+outer", "+sibling", "+inner", "+innerChild"], _journal);
    }

    [Fact]
    public void An_inactive_object_gets_its_entity_when_it_first_becomes_active()
    {
        var binder = LoadLevel(root => root.SetActive(false));
        _game.Host.StepFrames(2);
        Assert.Null(binder.Entity);

        binder.SceneObject.SetActive(true);
        _game.Host.StepFrames(1);

        Assert.NotNull(binder.Entity);
    }

    [Fact]
    public void Each_hand_out_by_a_pool_gets_a_fresh_entity_and_each_return_destroys_it()
    {
        var binder = LoadLevel(root => AddPart(root, "part"));
        var first = binder.Entity!;

        // The object already has a live entity from its start, so this first hand-out must keep it
        // and add nothing to the journal.
        binder.SceneObject.Broadcast("StartPooled");
        Assert.Same(first, binder.Entity);

        binder.SceneObject.Broadcast("DestroyPooled");
        Assert.False(first.isEnabled);
        Assert.Null(binder.Entity);

        binder.SceneObject.Broadcast("StartPooled");
        // A higher creation index shows that a new entity was made, not the old one handed back.
        Assert.True(binder.Entity!.CreationIndex > first.CreationIndex);
        Assert.Equal(["+part", "-part", "+part"], _journal);
    }

    [Fact]
    public void ForcedCreate_keeps_a_live_entity_and_calls_nothing()
    {
        var binder = LoadLevel(root => AddPart(root, "part"));
        var entity = binder.Entity;
        _journal.Clear();

        var forced = binder.ForcedCreate(_game.Contexts, _service);

        Assert.Same(entity, forced);
        Assert.Empty(_journal);
    }

    [Fact]
    public void After_a_Game_context_reset_ForcedCreate_cleans_up_without_a_second_destroy_and_binds_anew()
    {
        var binder = LoadLevel(root => AddPart(root, "part"), "FirstProcessor");
        var stale = binder.Entity!;
        _journal.Clear();

        // The reset disables the entity without telling the binder, which still holds the stale
        // reference.
        _game.Contexts.game.Reset();
        Assert.False(stale.isEnabled);
        var fresh = binder.ForcedCreate(_game.Contexts, _service);

        Assert.NotSame(stale, fresh);
        Assert.True(fresh.isEnabled);
        Assert.Same(binder.SceneObject, fresh.sceneObject.instance);
        // Parts and processors get their destruction calls for the stale entity before they hear
        // of the fresh one, so state they keep per entity can be released first.
        Assert.Equal(["-part", "-FirstProcessor", "+part", "+FirstProcessor"], _journal);
    }

    [Fact]
    public void A_part_that_throws_on_destruction_still_leaves_the_entity_destroyed_and_forgotten()
    {
        RecordingPart? thrower = null;
        var binder = LoadLevel(root =>
        {
            thrower = AddPart(root, "thrower");
            AddPart(root, "later");
        });
        var entity = binder.Entity!;
        thrower!.ThrowsOnDestroyed = true;
        _journal.Clear();

        var error = Assert.Throws<InvalidOperationException>(binder.DestroyPooled);

        Assert.Equal("thrower failed.", error.Message);
        // The exception ends the round of calls, so the part labelled later is not told; the
        // entity is still destroyed and the reference cleared.
        Assert.Equal(["-thrower"], _journal);
        Assert.False(entity.isEnabled);
        Assert.Null(binder.Entity);

        // The binder must stay usable after the failure, so a new hand-out binds again.
        binder.StartPooled();
        Assert.NotNull(binder.Entity);
    }

    [Fact]
    public void An_unknown_processor_name_fails_before_any_entity_is_made()
    {
        // The failure surfaces as a logged exception and not as a throw from LoadLevel, so the log
        // has to be captured first.
        using var log = Log.Capture();

        // The frames after start-up spawn the player; counted after them, only the level's own entities differ.
        _game.Host.StepFrames(2);
        var before = _game.Contexts.game.Count;

        var binder = LoadLevel(_ => { }, "NoSuchProcessor");

        Assert.Null(binder.Entity);
        Assert.Equal(before, _game.Contexts.game.Count);
        var error = Assert.Single(log.Entries, e => e.Exception is KeyNotFoundException).Exception!;
        Assert.Contains("'NoSuchProcessor'", error.Message, StringComparison.Ordinal);
        Assert.Contains("holds one of", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_extender_hands_its_new_parts_to_the_existing_entity_at_once()
    {
        var binder = LoadLevel(root => AddPart(root, "root"));
        _journal.Clear();

        var added = new SceneObject("added");
        added.AddComponent<SceneObjectEntityExtender>();
        AddPart(added, "new");
        // Parenting comes last: the extender and the new part are in place before the object joins
        // the bound tree, so the part is reported to the existing entity.
        added.Transform.SetParent(binder.Transform);
        _game.Host.StepFrames(1);
        Assert.Equal(["+new"], _journal);

        binder.SceneObject.Destroy();
        _game.Host.StepFrames(1);
        // The added part now belongs to the binder's tree and is told of the destruction too,
        // after the root's own part.
        Assert.Equal(["+new", "-root", "-new"], _journal);
    }

    public void Dispose() => _game.Dispose();

    private SceneObjectEntity LoadLevel(Action<SceneObject> build, params string[] processors) => LoadLevel(build, false, processors);

    /// <param name="readerFirst">Builds the rest of the tree before the binder is added, so the binder is created last.</param>
    private SceneObjectEntity LoadLevel(Action<SceneObject> build, bool readerFirst, params string[] processors)
    {
        // Filled in by the scene's build callback, which runs during LoadScene; that is why it can
        // be returned as not null afterwards.
        SceneObjectEntity? binder = null;
        _game.Host.Scenes.Registry.Register(new SceneDefinition("Level", scene =>
        {
            var root = scene.CreateObject("Bound");
            if (readerFirst)
            {
                build(root);
            }

            binder = root.AddComponent<SceneObjectEntity>();
            binder.componentProcessors = processors.Select(p => new SceneObjectEntity.ComponentProcessors { componentProcessor = p }).ToList();
            if (!readerFirst)
            {
                build(root);
            }
        })
        {
            // Core is the parent scene, and the installer adds the test's processor service for
            // this level.
            ParentSceneName = "Core",
            Installers = [new BindingsInstaller(c => c.Bind<EntityProcessorService>().ToInstance(_service))],
        });
        _game.Host.LoadScene("Level");
        return binder!;
    }

    /// <summary>
    /// Adds a part that writes to the shared journal, which replaces the private list it starts
    /// with.
    /// </summary>
    private RecordingPart AddPart(SceneObject target, string label)
    {
        var part = target.AddComponent<RecordingPart>();
        part.Label = label;
        part.Journal = _journal;
        return part;
    }

    private SceneObject AddChild(SceneObject parent, string name, string label)
    {
        var child = new SceneObject(name);
        // The child joins its parent first, so its position among the siblings follows the order
        // of the AddChild calls.
        child.Transform.SetParent(parent.Transform);
        AddPart(child, label);
        return child;
    }
}
