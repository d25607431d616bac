using Vantrel.Engine.Resources;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    private ResourceLoader? _assets;

    /// <summary>
    /// Loads resources of this runtime by path under the game's Assets/ folder (see
    /// <see cref="UseAssetRoot"/>): text and data files, and sound files through <see cref="Audio"/>'s
    /// backend. Asynchronous loads complete on the main thread in the frame after their request.
    /// </summary>
    public ResourceLoader Assets => _assets ??= CreateAssetLoader(null);

    /// <summary>Loads from another folder from now on (tests, tools); what the old loader held stays with it.</summary>
    public ResourceLoader UseAssetRoot(string root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return _assets = CreateAssetLoader(root);
    }

    private ResourceLoader CreateAssetLoader(string? root)
    {
        var loader = new ResourceLoader(root, () => Clock.FrameCount, SynchronizationContext);
        // The importer asks for the audio backend when it runs, so a backend chosen later is used.
        loader.RegisterSoundClips(() => Audio.Backend);
        return loader;
    }
}
