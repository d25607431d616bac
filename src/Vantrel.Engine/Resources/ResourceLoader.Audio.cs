using Vantrel.Engine.Audio;

namespace Vantrel.Engine.Resources;

public sealed partial class ResourceLoader
{
    /// <summary>Loads <see cref="SoundClip"/> resources (.wav, .ogg, .mp3) through <paramref name="backend"/>'s decoder.</summary>
    public void RegisterSoundClips(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        RegisterSoundClips(() => backend);
    }

    /// <summary>As <see cref="RegisterSoundClips(IAudioBackend)"/>, asking for the backend each time a clip is imported.</summary>
    internal void RegisterSoundClips(Func<IAudioBackend> backend) =>
        Register(file => backend().LoadClip(file.Path, file.Bytes.Span), ".wav", ".ogg", ".mp3");
}
