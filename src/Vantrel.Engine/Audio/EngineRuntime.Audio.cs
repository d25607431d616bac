using Vantrel.Engine.Audio;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    private AudioOutput? _audio;

    /// <summary>
    /// The audio of this runtime: the listener volume, the audio clock and the enabled emitters.
    /// Until <see cref="UseAudioBackend"/> it is silent and its clock is the platform backend's.
    /// </summary>
    public AudioOutput Audio => _audio ??= new AudioOutput(new PlatformAudioClock(Backend), SilentAudioBackend.Instance, () => Clock.FrameCount);

    /// <summary>
    /// Plays through a device from now on (the Raylib layer calls this at start-up), with its own
    /// clock when it has one. The listener volume is kept.
    /// </summary>
    /// <exception cref="InvalidOperationException">Emitters already play through the current output.</exception>
    public void UseAudioBackend(IAudioBackend backend, IAudioClock? clock = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (_audio is { Emitters.Count: > 0 })
        {
            throw new InvalidOperationException("The audio backend must be chosen before any audio emitter is enabled.");
        }

        var listener = _audio?.ListenerVolume ?? 1f;
        _audio = new AudioOutput(clock ?? new PlatformAudioClock(Backend), backend, () => Clock.FrameCount) { ListenerVolume = listener };
    }
}
