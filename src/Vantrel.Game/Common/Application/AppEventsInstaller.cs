using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Binds <see cref="IApplicationEventService"/> as a single <see cref="ApplicationEventManager"/> made
/// when the container is built, so that it relays from the start. Meant for the root container, which
/// holds the engine's <see cref="Vantrel.Engine.ApplicationEvents"/>; every scene container below finds it.
/// </summary>
public sealed class AppEventsInstaller : Installer
{
    /// <inheritdoc/>
    public override void InstallBindings()
    {
        Container.Bind<IApplicationEventService>().To<ApplicationEventManager>().AsSingle().MadeAtBuild();
    }
}
