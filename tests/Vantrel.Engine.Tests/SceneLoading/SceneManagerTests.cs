/*
 * Checks the life of scenes: loading, starting, unloading, searching, and keeping objects across a
 * restart. The constructor registers Boot, Level and a Broken scene whose builder throws; the
 * Marker components in the first two write Create, Start and Destroy entries into one shared _log.
 * Successful loads and unloads finish as frames run, so a test either looks at the state in
 * between and steps by hand, or lets the host's Await and LoadScene see them through.
 */
using Vantrel.Engine.Testing;

namespace Vantrel.Engine.Tests.SceneLoading;

public sealed class SceneManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _log = [];

    public SceneManagerTests()
    {
        // The order of registration sets the build index: Boot is 0 and Level is 1, and tests
        // below load by those numbers.
        _host.RegisterScene("Boot", b => b.CreateObject("bootRoot").AddComponent(new Marker { Log = _log, Tag = "boot" }));
        _host.RegisterScene("Level", b =>
        {
            var root = b.CreateObject("levelRoot");
            root.AddComponent(new Marker { Log = _log, Tag = "level" });
            b.CreateObject("spawn", root.Transform).AddComponent(new Marker { Log = _log, Tag = "spawn" });
        });
        _host.RegisterScene("Broken", _ => throw new InvalidOperationException("builder failed"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Load_builds_at_once_starts_next_frame_and_completes_after_the_starts()
    {
        var operation = _host.Scenes.LoadAsync("Boot");

        // The objects are created inside the LoadAsync call itself; their start and the completion
        // wait for a frame.
        Assert.False(operation.IsDone);
        Assert.Equal(["boot.Create"], _log);
        _host.StepFrames(1);

        Assert.True(operation.IsDone);
        Assert.Equal(["boot.Create", "boot.Start"], _log);
        Assert.True(operation.Task.IsCompletedSuccessfully);
        Assert.Same(_host.Scenes.ActiveScene, operation.Scene);
        Assert.Equal(0, operation.Scene!.BuildIndex);
    }

    [Fact]
    public void Awaiting_a_load_resumes_after_its_objects_have_started()
    {
        var seen = new List<string>();
        var resumedOn = -1;
        async Task LoadAndLook()
        {
            // The code after this await sees both starts in the log, with the parent's entries
            // ahead of its child's.
            var scene = await _host.Scenes.LoadAsync("Level");
            resumedOn = Environment.CurrentManagedThreadId;
            seen.Add($"{scene.Name}:{string.Join(",", _log)}:inFrame={_host.Runtime.IsInFrame}");
        }

        // A load completes only with a frame, so Await has to run frames until the function is
        // done, and it does so on this thread.
        _host.Await(LoadAndLook);

        Assert.Equal(["Level:level.Create,spawn.Create,level.Start,spawn.Start:inFrame=True"], seen);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Theory]
    [InlineData("Missing", "No scene named 'Missing'")]
    [InlineData("Broken", "Building the scene 'Broken' failed: builder failed")]
    public void A_load_that_cannot_happen_faults_its_task_with_a_clear_message(string name, string message)
    {
        using var capture = Log.Capture();
        var operation = _host.Scenes.LoadAsync(name);

        // The failure is known before any frame has run and is stored in the task, not thrown by
        // LoadAsync. Task.Exception wraps it in an AggregateException, hence the InnerException
        // below.
        Assert.True(operation.IsDone);
        var failure = Assert.IsType<SceneLoadException>(operation.Task.Exception!.InnerException);
        Assert.Contains(message, failure.Message);
        // A scene whose builder threw does not stay behind as loaded.
        Assert.Empty(_host.Scenes.LoadedScenes);
    }

    [Fact]
    public void Loading_by_build_index_and_failing_for_an_unknown_index()
    {
        var scene = _host.Await(_host.Scenes.LoadAsync(1).Task);

        Assert.Equal("Level", scene.Name);
        Assert.True(_host.Scenes.LoadAsync(7).Task.IsFaulted);
    }

    [Fact]
    public void Unload_destroys_the_scene_s_objects_and_completes_at_the_end_of_that_frame()
    {
        _host.LoadScene("Boot");
        _host.LoadScene("Level");
        var spawn = _host.Find("levelRoot/spawn");
        _log.Clear();

        // Loading Level left Boot active, so Level is made active first; unloading it must then
        // fall back to Boot at once.
        _host.Scenes.ActiveScene = _host.Scenes.GetScene("Level");
        var unload = _host.Scenes.UnloadAsync("Level");
        // Objects count as destroyed straight away, but the OnDestroy calls, parent before child,
        // and the end of the task come with the next frame.
        Assert.True(spawn.IsDestroyed);
        Assert.Equal("Boot", _host.Scenes.ActiveScene!.Name);
        Assert.False(unload.IsCompleted);
        _host.StepFrames(1);

        Assert.True(unload.IsCompletedSuccessfully);
        Assert.Equal(["level.Destroy", "spawn.Destroy"], _log);
        Assert.Null(_host.Scenes.GetScene("Level"));
        Assert.Equal("Boot", _host.Scenes.ActiveScene!.Name);
        // Unloading a scene that is no longer loaded faults the task and does not throw.
        Assert.True(_host.Scenes.UnloadAsync("Level").IsFaulted);
    }

    [Fact]
    public void Unloading_every_scene_and_loading_build_index_zero_restarts_the_game_keeping_kept_objects()
    {
        _host.LoadScene("Boot");
        _host.LoadScene("Level");
        var kept = _host.Scenes.ActiveScene!.CreateObject("kept");
        // The object was created in Boot, the active scene, so without this call it would be
        // destroyed along with it.
        _host.Scenes.KeepAcrossLoads(kept);

        _host.Await(_host.Scenes.UnloadAllAsync());
        Assert.Empty(_host.Scenes.LoadedScenes);
        Assert.Null(_host.Scenes.ActiveScene);
        _host.Await(_host.Scenes.LoadAsync(0).Task);

        Assert.Equal(["Boot"], _host.Scenes.LoadedScenes.Select(s => s.Name));
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, _host.Find("kept"));
    }

    [Fact]
    public void Searches_span_the_loaded_scenes_and_new_roots_go_to_the_active_scene()
    {
        _host.LoadScene("Boot");
        var level = _host.LoadScene("Level");
        _host.Find("levelRoot/spawn").SetActive(false);

        // The manager's search skips the inactive spawn, while the host's includes it. Both follow
        // the order of loading, then go down the hierarchy.
        Assert.Equal(["boot", "level"], _host.Scenes.FindAll<Marker>().Select(m => m.Tag));
        Assert.Equal(["boot", "level", "spawn"], _host.FindComponents<Marker>().Select(m => m.Tag));
        Assert.Equal("boot", _host.Scenes.FindFirst<Marker>()!.Tag);

        _host.Scenes.ActiveScene = level;
        var created = _host.Runtime.CreateObject("fresh");
        Assert.Same(level, created.Scene);
    }

    [Fact]
    public void Time_since_level_load_counts_from_the_active_scene_s_load()
    {
        _host.LoadScene("Boot");
        _host.StepSeconds(1.0);
        var level = _host.LoadScene("Level");
        // Still counted from Boot's load, since loading Level did not make it active.
        Assert.True(_host.Clock.TimeSinceLevelLoad > 1f);

        _host.Scenes.ActiveScene = level;
        _host.StepSeconds(0.5);

        // The 0.05 s of slack leaves room for frame rounding but not for the second that passed
        // under Boot.
        Assert.InRange(_host.Clock.TimeSinceLevelLoad, 0.5f, 0.55f);
    }

    private sealed class Marker : SceneComponent
    {
        public List<string> Log { get; init; } = [];

        public string Tag { get; init; } = "";

        protected internal override void OnCreate() => Log.Add($"{Tag}.Create");

        protected internal override void OnStart() => Log.Add($"{Tag}.Start");

        protected internal override void OnDestroy() => Log.Add($"{Tag}.Destroy");
    }
}
