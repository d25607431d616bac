namespace Vantrel.Engine;

/// <summary>
/// The device's haptic motor. A desktop has none: <see cref="NoDeviceHaptics"/> stands in and plays
/// nothing; a phone backend would render each kind as it sees fit.
/// </summary>
public interface IDeviceHaptics
{
    /// <summary>Plays one short pattern; <see cref="DeviceHapticKind.None"/> plays nothing.</summary>
    void Play(DeviceHapticKind kind);
}
