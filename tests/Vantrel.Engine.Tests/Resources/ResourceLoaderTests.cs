/*
 * Covers the direct loading path: how names resolve to files, which paths are refused, what
 * failure looks like and how long a loaded object lives. Each test makes its own loader over a
 * fresh folder, because the test framework creates a new class instance per test. Failures to find
 * or read a file come back as null, while a malformed path throws.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Resources;

namespace Vantrel.Engine.Tests.Resources;

public sealed class ResourceLoaderTests : IDisposable
{
    private readonly ResourceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An asset that records its disposal, so tests can see whether unloading really ended it.
    /// </summary>
    private sealed class Disposable(string text) : IDisposable
    {
        public string Text { get; } = text;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    [Theory]
    [InlineData("Config/levels.json")]
    [InlineData("Config/levels")]
    [InlineData("Config\\levels")]
    public void A_path_loads_with_or_without_its_extension_as_one_object(string path)
    {
        var loader = new ResourceLoader(_folder.Root);

        var first = loader.Load<TextResource>(path);
        var second = loader.Load<TextResource>("Config/levels.json");

        Assert.Equal("{\"levels\":3}", first?.Text);
        Assert.Same(first, second);
        Assert.True(loader.IsLoaded("Config/levels"));
        // Whichever spelling came first, the object is listed under one form: forward slashes and
        // the file's real extension.
        Assert.Equal(["Config/levels.json"], loader.LoadedPaths);
    }

    [Fact]
    public void Text_drops_a_byte_order_mark()
    {
        Assert.Equal("hello", new ResourceLoader(_folder.Root).Load<TextResource>("readme")?.Text);
    }

    [Theory]
    [InlineData("../vantrel-outside.txt")]
    [InlineData("Config/../../vantrel-outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("Config//levels")]
    [InlineData("./readme")]
    [InlineData("")]
    public void Paths_that_are_not_plain_relative_paths_are_refused(string path)
    {
        var loader = new ResourceLoader(_folder.Root);

        Assert.Throws<ArgumentException>(() => loader.Load<TextResource>(path));
        // The asynchronous load refuses a bad path at the call itself, not later through the
        // request.
        Assert.Throws<ArgumentException>(() => loader.LoadAsync<TextResource>(path));
    }

    [Fact]
    public void A_missing_file_or_a_type_without_importer_loads_as_null()
    {
        var loader = new ResourceLoader(_folder.Root);
        using var capture = Log.Capture();

        Assert.Null(loader.Load<TextResource>("Config/missing"));
        Assert.Null(loader.Load<SoundClip>("readme.txt"));
        // The folder holds data.bin, but a name with .txt added must not fall back to it.
        Assert.Null(loader.Load<TextResource>("data.bin.txt"));
        // Of the three failed loads exactly one logs a warning, so a plain miss can be probed for
        // without filling the log.
        Assert.Single(capture.Entries, e => e.Level == LogLevel.Warning);
        Assert.False(loader.IsLoaded("Config/missing"));
    }

    [Fact]
    public void An_importer_that_fails_is_logged_and_gives_null()
    {
        var loader = new ResourceLoader(_folder.Root);
        loader.Register<Disposable>(_ => throw new FormatException("bad bytes"), ".bin");
        using var capture = Log.Capture();

        Assert.Null(loader.Load<Disposable>("data"));
        // The importer's own exception is attached to the single log entry, and the caller sees
        // null instead of a throw.
        Assert.Equal("bad bytes", Assert.Single(capture.Entries).Exception?.Message);
    }

    [Fact]
    public void Unloading_disposes_and_a_later_load_makes_a_new_object()
    {
        var loader = new ResourceLoader(_folder.Root);
        loader.Register(file => new Disposable(file.Text), ".bin");
        var first = loader.Load<Disposable>("data")!;

        // The object was loaded as "data", yet its path comes back with the extension that was
        // found.
        Assert.Equal("data.bin", loader.PathOf(first));
        Assert.True(loader.Unload(first));
        Assert.True(first.Disposed);
        // A second unload finds nothing and returns false. The same holds below for unloading by
        // path, so the result tells whether something was held.
        Assert.False(loader.Unload(first));
        var second = loader.Load<Disposable>("data.bin")!;
        Assert.NotSame(first, second);

        Assert.True(loader.Unload("data"));
        Assert.True(second.Disposed);
        Assert.False(loader.Unload("data"));
        Assert.False(loader.IsLoaded("data"));
    }

    [Fact]
    public void A_named_extension_must_be_one_the_type_reads()
    {
        var loader = new ResourceLoader(_folder.Root);
        loader.RegisterSoundClips(SilentAudioBackend.Instance);

        // Both files exist, but their extensions belong to no importer of the requested type, so
        // the load gives null and the bytes are not tried.
        Assert.Null(loader.Load<SoundClip>("readme.txt"));
        Assert.Null(loader.Load<TextResource>("data.bin"));
        Assert.NotNull(loader.Load<TextResource>("readme.txt"));
    }

    [Fact]
    public void Audio_clips_load_through_the_audio_backend()
    {
        // Inside this namespace Audio means the test project's own Audio namespace, which makes
        // the wave file, and not the engine's.
        File.WriteAllBytes(Path.Combine(_folder.Root, "beep.wav"), Audio.WaveFiles.Mono16(0.5));
        var loader = new ResourceLoader(_folder.Root);
        loader.RegisterSoundClips(SilentAudioBackend.Instance);

        var clip = loader.Load<SoundClip>("beep");

        Assert.Equal(0.5f, clip?.Length);
        loader.Unload("beep");
        // Unloading by path disposes the clip that the caller still holds.
        Assert.True(clip?.IsDisposed);
    }
}
