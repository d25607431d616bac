namespace Vantrel.Injection;

/// <summary>
/// Something that adds bindings to a container: a plain class, a configuration asset or a scene component.
/// </summary>
/// <remarks>
/// The container calls <see cref="InstallBindings"/> from <see cref="InjectionContainer.Install(IInstaller)"/>,
/// only while it is installing. An installer may run other installers on the same container by calling
/// <see cref="InjectionContainer.Install(IInstaller)"/> again; their bindings follow in the order they are made.
/// Classes that can derive from nothing else use <see cref="Installer"/>, which hands them the container.
/// </remarks>
public interface IInstaller
{
    /// <summary>Adds this installer's bindings to <paramref name="container"/>.</summary>
    void InstallBindings(InjectionContainer container);
}
