using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Resources;

public sealed partial class ResourceLoader
{
    /// <summary>Loads <see cref="AudioClip"/> resources (.wav, .ogg, .mp3) through <paramref name="backend"/>'s decoder.</summary>
    public void RegisterAudioClips(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        RegisterAudioClips(() => backend);
    }

    /// <summary>As <see cref="RegisterAudioClips(IAudioBackend)"/>, asking for the backend each time a clip is imported.</summary>
    internal void RegisterAudioClips(Func<IAudioBackend> backend) =>
        Register(file => backend().LoadClip(file.Path, file.Bytes.Span), ".wav", ".ogg", ".mp3");
}
