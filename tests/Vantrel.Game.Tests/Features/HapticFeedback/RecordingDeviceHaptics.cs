using Vantrel.Engine;

namespace Vantrel.Game.Tests.HapticFeedback;

/// <summary>A device whose pulses are written down with the game time they were played at.</summary>
internal sealed class RecordingDeviceHaptics(GameClock clock) : IDeviceHaptics
{
    public List<(DeviceHapticKind Kind, float Time)> Played { get; } = [];

    public IEnumerable<DeviceHapticKind> Kinds => Played.Select(p => p.Kind);

    public void Play(DeviceHapticKind kind) => Played.Add((kind, clock.Time));
}
