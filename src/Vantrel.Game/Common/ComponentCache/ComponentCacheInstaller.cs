using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Binds <see cref="ComponentCache"/> as a single instance.</summary>
public sealed class ComponentCacheInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<ComponentCache>().AsSingle();
}
