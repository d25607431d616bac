using Vantrel.Common;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The boot scene's installer. The core scene's container is its child, so what only this
/// installer binds (<see cref="FrameTimer"/>, <see cref="LevelService"/>, the boot operations) reaches
/// the core scene too.
/// </summary>
public sealed class BootInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<Contexts>().ToInstance(Contexts.sharedInstance);
        Install(new StorageInstaller());
        Install(new LevelInstaller());
        Install(new GameStateInstaller());
        Container.Bind<FrameTimer>().AsSingle();
    }
}
