/*
 * Tests the singleton rules of Manager and PersistentManager: which instance gets registered, what
 * happens to a duplicate, and when a registration ends. The registrations are static and outlive a
 * test, so the constructor and Dispose both clear them around a fresh TestHost. Each test puts the
 * private sample managers into a scene of that host and then reads Instance, HasInstance and their
 * count of Initialize calls.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Testing;

namespace Vantrel.Game.Tests.Common.Singletons;

[Collection(SceneSingletonsCollection.Name)]
public sealed class ManagerTests : IDisposable
{
    private readonly TestHost _host = new();

    public ManagerTests()
    {
        // Clearing also resets DefaultScenes to null, so the host's scenes must be assigned after
        // it, not before.
        ManagerRegistrations.ClearAll();
        ManagerRegistrations.DefaultScenes = _host.Scenes;
    }

    public void Dispose()
    {
        ManagerRegistrations.ClearAll();
        _host.Dispose();
    }

    [Fact]
    public void Of_two_in_one_scene_the_first_in_the_hierarchy_keeps_the_registration()
    {
        _host.RegisterScene("Two", b =>
        {
            b.CreateObject("first").AddComponent<SampleManager>();
            b.CreateObject("second").AddComponent<SampleManager>();
        });

        // Both objects come from one scene load, so hierarchy order alone decides the winner. The
        // frame stepped afterwards lets the duplicate's destruction finish before the lookups by
        // path and by type.
        _host.LoadScene("Two");
        _host.StepFrames(1);

        var first = _host.FindComponent<SampleManager>("first");
        Assert.Same(first, SampleManager.Instance);
        Assert.Equal(1, first.Initializations);
        Assert.Null(_host.Scenes.FindByPath("second"));
        Assert.Single(_host.FindComponents<SampleManager>());
    }

    [Fact]
    public void A_later_instance_destroys_its_own_object_without_initialising()
    {
        var scene = _host.LoadEmptyScene();
        var first = scene.CreateObject("first").AddComponent<SampleManager>();

        // The object is already in a live scene, so adding the component settles the conflict at
        // once and the checks need no frame in between. The duplicate's whole object goes, not
        // just its component.
        var secondObject = scene.CreateObject("second");
        var second = secondObject.AddComponent<SampleManager>();

        Assert.Same(first, SampleManager.Instance);
        Assert.True(secondObject.IsDestroyed);
        Assert.Equal(0, second.Initializations);
    }

    [Fact]
    public void Reading_without_an_instance_gives_none_and_searches_again_each_time()
    {
        var scene = _host.LoadEmptyScene();

        Assert.Null(SampleManager.Instance);
        Assert.False(SampleManager.HasInstance);

        // The object is switched off before it joins the scene, so its manager has not yet been
        // active there. Instance passes over it while it is inactive and finds it after
        // activation, which shows that an earlier empty search is not remembered.
        var hidden = new SceneObject("added later");
        var manager = hidden.AddComponent<SampleManager>();
        hidden.SetActive(false);
        scene.Add(hidden);
        Assert.Null(SampleManager.Instance);
        Assert.False(SampleManager.HasInstance);

        hidden.SetActive(true);
        Assert.Same(manager, SampleManager.Instance);
        Assert.True(SampleManager.HasInstance);
    }

    [Fact]
    public void A_destroyed_instance_reads_as_absent_at_once_and_its_registration_is_cleared()
    {
        var scene = _host.LoadEmptyScene();
        var manager = scene.CreateObject("manager").AddComponent<SampleManager>();

        manager.SceneObject.Destroy();

        // Both reads come before a frame has passed, so a destroyed manager must count as absent
        // immediately. The replacement is created after the next frame and has to register and
        // initialise like a first instance.
        Assert.False(SampleManager.HasInstance);
        Assert.Null(SampleManager.Instance);
        _host.StepFrames(1);
        var replacement = scene.CreateObject("replacement").AddComponent<SampleManager>();
        Assert.Same(replacement, SampleManager.Instance);
        Assert.Equal(1, replacement.Initializations);
    }

    [Fact]
    public void Quitting_clears_the_registration()
    {
        var scene = _host.LoadEmptyScene();
        scene.CreateObject("manager").AddComponent<SampleManager>();
        Assert.True(SampleManager.HasInstance);

        _host.Runtime.Application.Events.RequestQuit();
        // The quit is only requested above; a frame is stepped before the registration is checked.
        _host.StepFrames(1);

        Assert.False(SampleManager.HasInstance);
    }

    [Fact]
    public void Clearing_all_registrations_forgets_every_singleton_class()
    {
        var scene = _host.LoadEmptyScene();
        scene.CreateObject("manager").AddComponent<SampleManager>();
        scene.CreateObject("persistent").AddComponent<SamplePersistentManager>();

        // The two classes hold separate registrations, and a single call has to reach both.
        ManagerRegistrations.ClearAll();

        Assert.False(SampleManager.HasInstance);
        Assert.False(SamplePersistentManager.HasInstance);
        Assert.Null(ManagerRegistrations.DefaultScenes);
    }

    [Fact]
    public void A_persistent_manager_survives_the_unloading_of_its_scene()
    {
        _host.RegisterScene("Level", b => b.CreateObject("persistent").AddComponent<SamplePersistentManager>());
        _host.LoadScene("Level");
        // The reference is taken before the unload so that the same object can be recognised
        // afterwards. A count still at 1 then shows that it survived without being initialised
        // again.
        var manager = SamplePersistentManager.Instance;

        _host.Await(_host.Scenes.UnloadAsync("Level"));

        Assert.NotNull(manager);
        Assert.Same(manager, SamplePersistentManager.Instance);
        Assert.False(manager.IsDestroyed);
        Assert.Equal(1, manager.Initializations);
    }

    [Fact]
    public void A_second_persistent_manager_destroys_its_own_object()
    {
        var scene = _host.LoadEmptyScene();
        var first = scene.CreateObject("first").AddComponent<SamplePersistentManager>();
        var second = scene.CreateObject("second").AddComponent<SamplePersistentManager>();

        Assert.Same(first, SamplePersistentManager.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal(0, second.Initializations);

        // Persistence guards against scene unloading, not against an explicit Destroy.
        first.SceneObject.Destroy();
        Assert.False(SamplePersistentManager.HasInstance);
        Assert.Null(SamplePersistentManager.Instance);
    }

    /// <summary>
    /// Counts Initialize calls, so a test can tell a kept instance (1) from a rejected duplicate
    /// (0).
    /// </summary>
    private sealed class SampleManager : Manager<SampleManager>
    {
        public int Initializations { get; private set; }

        public override void Initialize() => Initializations++;
    }

    private sealed class SamplePersistentManager : PersistentManager<SamplePersistentManager>
    {
        public int Initializations { get; private set; }

        public override void Initialize() => Initializations++;
    }
}
