using Vantrel.Engine.Platform;

namespace Vantrel.Engine.Audio;

/// <summary>The audio clock of a runtime without a device clock: the platform backend's clock (manual in headless runs).</summary>
internal sealed class PlatformAudioClock(IPlatformBackend backend) : IAudioClock
{
    public double Time => backend.Now;
}
