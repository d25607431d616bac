namespace Vantrel.Engine;

/// <summary>The haptics of a device without a haptic motor (a desktop): every pattern is silently dropped.</summary>
public sealed class NoDeviceHaptics : IDeviceHaptics
{
    public void Play(DeviceHapticKind kind)
    {
    }
}
