using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds the processor registry and every stateless processor class, each as a single instance.</summary>
public sealed class SceneObjectEntityInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<EntityProcessorService>().AsSingle();
        foreach (var type in EntityProcessorService.AutoProcessorTypes)
        {
            Container.Bind<ISceneObjectEntity>().To(type).AsSingle();
        }
    }
}
