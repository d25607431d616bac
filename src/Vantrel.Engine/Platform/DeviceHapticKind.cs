namespace Vantrel.Engine;

/// <summary>The haptic patterns a device can play.</summary>
public enum DeviceHapticKind
{
    None = 0,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
