using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds <see cref="GameStateService"/> as a single instance; the boot and the core scene both run it.</summary>
public sealed class GameStateInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<GameStateService>().AsSingle();
}
