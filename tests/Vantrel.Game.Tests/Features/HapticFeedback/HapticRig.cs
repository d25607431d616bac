using Vantrel.Engine;
using Vantrel.Game.Tests.Core;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.HapticFeedback;

/// <summary>
/// The haptic groups of both trees, built again over a booted game's contexts with the device
/// service on a recording device, so a test sees what the round's haptics ask the device for. The
/// game's own groups keep running on the bound stand-in.
/// </summary>
internal sealed class HapticRig
{
    public HapticRig(BootedGame game)
    {
        Game = game;
        Device = new RecordingDeviceHaptics(game.Host.Clock);
        var container = game.CoreContainer.CreateChild();
        container.Bind<IDeviceHaptics>().ToInstance(Device);
        container.Bind<IHapticFeedbackService>().To<DeviceHapticFeedbackService>().AsSingle();
        container.Build();
        Frame = new HapticFeedbackVariableStepSystem(game.Contexts);
        Step = new HapticFeedbackFixedStepSystem(game.Contexts);
        Frame.IncjectSelfAndChildren(container);
        Step.IncjectSelfAndChildren(container);
        Frame.Initialize();
        Step.Initialize();
    }

    public BootedGame Game { get; }

    public RecordingDeviceHaptics Device { get; }

    public HapticFeedbackVariableStepSystem Frame { get; }

    public HapticFeedbackFixedStepSystem Step { get; }
}
