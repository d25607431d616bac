/*
 * Covers loads that are requested now and completed by a later Pump call. Requests stay pending
 * until a pump finds them ready, even when the asset is already held, so callers always see the
 * same order: request, subscribe, completion. A loader given a frame counter also waits until that
 * counter has moved on.
 */
using Vantrel.Engine.Resources;

namespace Vantrel.Engine.Tests.Resources;

public sealed class ResourceAsyncTests : IDisposable
{
    private readonly ResourceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task An_async_load_completes_at_a_later_frame_than_the_request()
    {
        var frame = 10L;
        // The lambda captures the variable itself, so the frame++ below is what the loader sees at
        // its next pump.
        var loader = new ResourceLoader(_folder.Root, () => frame);
        var request = loader.LoadAsync<TextResource>("Config/levels");
        var heard = new List<string?>();
        request.Completed += r => heard.Add(r.Asset?.Text);

        loader.Pump();
        Assert.False(request.IsDone);

        frame++;
        loader.Pump();

        Assert.True(request.IsDone);
        Assert.Equal(["{\"levels\":3}"], heard);
        Assert.Same(loader.Load<TextResource>("Config/levels.json"), await request);
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public async Task A_load_whose_file_is_not_read_yet_waits_for_it()
    {
        var loader = new ResourceLoader(_folder.Root);
        var request = loader.LoadAsync<TextResource>("readme");

        // Allows a few pumps, since the file may still be being read at the first, but stops at
        // three so a lost request fails the test.
        for (var i = 0; i < 3 && !request.IsDone; i++)
        {
            loader.Pump();
        }

        Assert.Equal("hello", request.Asset?.Text);
    }

    [Fact]
    public async Task A_missing_file_completes_with_null_and_a_loaded_one_with_the_held_object()
    {
        var loader = new ResourceLoader(_folder.Root);
        var held = loader.Load<TextResource>("readme");
        var missing = loader.LoadAsync<TextResource>("nothing/here");
        var cached = loader.LoadAsync<TextResource>("readme.txt");
        // Neither a missing file nor a held object finishes inside the LoadAsync call. One pump
        // then completes both.
        Assert.False(missing.IsDone);
        Assert.False(cached.IsDone);

        loader.Pump();

        Assert.True(missing.IsDone);
        Assert.Null(await missing);
        Assert.Same(held, await cached);
    }
}
