using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds the haptic service: the stand-in that plays nothing.</summary>
public sealed class HapticFeedbackInstaller : Installer
{
    public override void InstallBindings() =>
        Container.Bind<IHapticFeedbackService>().To<DummyHapticFeedbackService>().AsSingle();
}
