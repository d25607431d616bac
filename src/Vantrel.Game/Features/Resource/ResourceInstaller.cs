using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Binds <see cref="ResourceService"/> as a single instance, then the resource console commands as a
/// single instance made when the container is built (so the commands exist from the start).
/// </summary>
public sealed class ResourceInstaller : Installer
{
    /// <inheritdoc/>
    public override void InstallBindings()
    {
        Container.Bind<ResourceService>().AsSingle();
        Container.Bind<ResourceConsoleCommands>().AsSingle().MadeAtBuild();
    }
}
