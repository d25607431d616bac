/*
 * Exercises the static ResourcesManager: the caching of loads, unloading, asynchronous loading and
 * the splitting of mesh paths. The tests that touch the cache boot a game first and dispose of it
 * at the end, while the path split is tried without one.
 */
using Vantrel.Common;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Tooling;

[Collection(BootedGameCollection.Name)]
public sealed class ResourcesManagerTests
{
    [Fact]
    public void A_load_that_yields_none_is_cached_and_not_tried_again()
    {
        using var game = BootedGame.InMainMenu();
        var calls = 0;

        Assert.Null(ResourcesManager.Load("Nothing/here", _ => { calls++; return null; }));
        // This loader would return an object, so a null here proves that the empty result of the
        // first call was reused.
        Assert.Null(ResourcesManager.Load("Nothing/here", _ => { calls++; return new object(); }));

        Assert.Equal(1, calls);
        // A cached empty result is listed among the loaded paths although IsLoaded denies it, so
        // the two do not answer the same question.
        Assert.Contains("Nothing/here", ResourcesManager.LoadedResourcesPaths);
        Assert.False(ResourcesManager.IsLoaded("Nothing/here"));
    }

    [Fact]
    public void A_path_never_loaded_is_not_loaded_and_unloading_it_does_nothing()
    {
        using var game = BootedGame.InMainMenu();
        var kept = new object();
        ResourcesManager.Load("kept", _ => kept);

        ResourcesManager.Unload("never");

        Assert.False(ResourcesManager.IsLoaded("never"));
        Assert.True(ResourcesManager.IsLoaded("kept"));
        Assert.Equal("kept", ResourcesManager.GetPath(kept));
        // Unloading by object must drop both directions of the lookup, path to object and object
        // to path.
        ResourcesManager.Unload(kept);
        Assert.False(ResourcesManager.IsLoaded("kept"));
        Assert.Null(ResourcesManager.GetPath(kept));
    }

    [Fact]
    public void The_engine_loads_a_shipped_asset_and_an_async_load_answers_in_a_later_frame()
    {
        using var game = BootedGame.InMainMenu();
        object? answered = null;
        var askedIn = game.Host.Clock.FrameCount;
        var answeredIn = -1;

        ResourcesManager.LoadAsync("Configuration/InputConfig", r =>
        {
            answered = r;
            answeredIn = game.Host.Clock.FrameCount;
        });
        // The callback must not run inside LoadAsync itself; it gets two frames to answer.
        Assert.Null(answered);
        game.Host.StepFrames(2);

        Assert.NotNull(answered);
        Assert.True(answeredIn > askedIn);
        Assert.Same(answered, ResourcesManager.Load("Configuration/InputConfig"));
        Assert.Null(ResourcesManager.LoadMesh(""));
    }

    [Theory]
    [InlineData("Enemies/Blob/Body", "Enemies/Blob", "Body")]
    [InlineData("Enemies\\Blob\\Body", "Enemies\\Blob", "Body")]
    [InlineData("Enemies/Blob\\Body", "Enemies/Blob", "Body")]
    [InlineData("Body", "", "Body")]
    public void A_mesh_path_splits_at_its_last_separator_of_either_kind(string path, string template, string child) =>
        Assert.Equal((template, child), ResourcesManager.SplitMeshPath(path));
}
