using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds <see cref="TimerService"/> as a single; the core installer runs it.</summary>
public sealed class TimerInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<TimerService>().AsSingle();
}
