/*
 * Checks loading without naming a type: the file behind the path decides which kind of object
 * comes back.
 */
using Vantrel.Engine.Audio;
using Vantrel.Engine.Resources;
using Vantrel.Engine.Tests.Audio;

namespace Vantrel.Engine.Tests.Resources;

public sealed class LoadAnyTests : IDisposable
{
    private readonly ResourceFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_path_loads_as_whatever_its_file_holds_and_the_same_object_comes_back()
    {
        File.WriteAllBytes(Path.Combine(_folder.Root, "beep.wav"), WaveFiles.Mono16(0.25));
        var loader = new ResourceLoader(_folder.Root);
        // Makes .wav files readable as sound clips, so it has to come before "beep" is loaded.
        loader.RegisterSoundClips(SilentAudioBackend.Instance);

        var text = loader.LoadAny("Config/levels");
        var clip = loader.LoadAny("beep");

        Assert.Equal("{\"levels\":3}", Assert.IsType<TextResource>(text).Text);
        Assert.Equal(0.25f, Assert.IsType<SoundClip>(clip).Length, 3);
        // The path with its extension must lead to the object already held for the short path, not
        // to a second copy.
        Assert.Same(text, loader.LoadAny("Config/levels.json"));
        Assert.Null(loader.LoadAny("missing"));
    }
}
