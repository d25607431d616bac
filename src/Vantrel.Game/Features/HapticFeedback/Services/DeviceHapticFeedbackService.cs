using Vantrel.Engine;

namespace Vantrel;

/// <summary>Plays each kind on the device's haptics, as the kind of the same name and never as a plain vibration; silent while haptics are switched off.</summary>
public sealed class DeviceHapticFeedbackService : IHapticFeedbackService
{
    private readonly Contexts _contexts;
    private readonly IDeviceHaptics _device;

    public DeviceHapticFeedbackService(Contexts contexts, IDeviceHaptics device)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(device);
        _contexts = contexts;
        _device = device;
    }

    public static DeviceHapticKind ToDeviceHapticType(HapticFeedbcakType type) => type switch
    {
        HapticFeedbcakType.Selection => DeviceHapticKind.Selection,
        HapticFeedbcakType.Success => DeviceHapticKind.Success,
        HapticFeedbcakType.Warning => DeviceHapticKind.Warning,
        HapticFeedbcakType.Failure => DeviceHapticKind.Failure,
        HapticFeedbcakType.LightImpact => DeviceHapticKind.LightImpact,
        HapticFeedbcakType.MediumImpact => DeviceHapticKind.MediumImpact,
        HapticFeedbcakType.HeavyImpact => DeviceHapticKind.HeavyImpact,
        _ => DeviceHapticKind.None,
    };

    public void Haptic(HapticFeedbcakType type)
    {
        if (_contexts.meta.isHapticDisabled)
        {
            return;
        }

        _device.Play(ToDeviceHapticType(type));
    }
}
