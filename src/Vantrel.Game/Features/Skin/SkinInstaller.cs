using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds the skin service, and the skin console commands made when the container is built.</summary>
public sealed class SkinInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<SkinService>().AsSingle();
        Container.Bind<SkinCommands>().AsSingle().MadeAtBuild();
    }
}
