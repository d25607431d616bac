using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds the level-loading start-up step and <see cref="LevelService"/>, each as a single; the boot installer runs it.</summary>
public sealed class LevelInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IBootOperation>().To<LoadLevelBootOperation>().AsSingle();
        Container.Bind<LevelService>().AsSingle();
    }
}
