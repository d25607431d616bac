/*
 * Checks resource loading inside a running game, where the host's frames complete the requests and
 * no test pumps the loader itself. The host fixture supplies the runtime and its clock, and the
 * folder supplies the files the runtime is pointed at.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Resources;
using Vantrel.Engine.Tests.Support;

namespace Vantrel.Engine.Tests.Resources;

public sealed class RuntimeAssetsTests : IDisposable
{
    private readonly ResourceFolder _folder = new();
    private readonly HostFixture _fixture = new();

    public void Dispose()
    {
        // The host goes first, so that nothing of the game is still running when its files are
        // deleted.
        _fixture.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void An_async_load_in_a_running_game_completes_on_the_main_thread_in_the_next_frame()
    {
        var assets = _fixture.Runtime.UseAssetRoot(_folder.Root);
        // Takes the game into a running frame, so the request is made between two ordinary frames.
        _fixture.Host.StepFrames(1);
        var requestedIn = _fixture.Host.Clock.FrameCount;
        var request = assets.LoadAsync<TextResource>("Config/levels");
        // Both values start at -1, which no real frame or thread matches, so a callback that never
        // runs fails the test.
        var completedIn = -1;
        var thread = -1;
        request.Completed += _ =>
        {
            completedIn = _fixture.Host.Clock.FrameCount;
            thread = Environment.CurrentManagedThreadId;
        };

        _fixture.Host.StepFrames(3);

        Assert.Equal(requestedIn + 1, completedIn);
        // StepFrames runs on the test's thread, so that is the main thread the callback has to
        // arrive on.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(0, assets.PendingCount);
    }

    [Fact]
    public void An_awaited_load_resumes_with_its_asset()
    {
        var assets = _fixture.Runtime.UseAssetRoot(_folder.Root);

        // The host runs the asynchronous method to its end and returns its result, so no frames
        // are stepped here.
        var text = _fixture.Host.Await(() => LoadText(assets));

        Assert.Equal("hello", text);
    }

    [Fact]
    public void Sound_files_load_through_the_runtime_audio_backend()
    {
        File.WriteAllBytes(Path.Combine(_folder.Root, "beep.wav"), Audio.WaveFiles.Mono16(0.75));

        // No importer is registered here, because the runtime's loader already reads sound files.
        var clip = _fixture.Runtime.UseAssetRoot(_folder.Root).Load<SoundClip>("beep");

        Assert.Equal(0.75f, clip?.Length);
    }

    private static async Task<string?> LoadText(ResourceLoader assets) => (await assets.LoadAsync<TextResource>("readme"))?.Text;
}
