namespace Vantrel.Injection;

/// <summary>
/// Base of plain installers: <see cref="InstallBindings()"/> reaches the container being installed through
/// <see cref="Container"/>.
/// </summary>
/// <remarks>
/// One installer object can be run on several containers one after the other (the boot and the core scene
/// both run the storage installer); <see cref="Container"/> is the one it is running on at that moment and is
/// not available outside a run.
/// </remarks>
public abstract class Installer : IInstaller
{
    private InjectionContainer? _container;

    /// <summary>The container this installer is running on.</summary>
    /// <exception cref="InvalidOperationException">The installer is not being run by a container.</exception>
    protected InjectionContainer Container =>
        _container ?? throw new InvalidOperationException(
            $"{GetType().Name} reaches its container only while InjectionContainer.Install runs it.");

    /// <summary>Adds this installer's bindings to <see cref="Container"/>.</summary>
    public abstract void InstallBindings();

    /// <summary>Runs <paramref name="installer"/> on the same container, at this point of this installer.</summary>
    protected void Install(IInstaller installer) => Container.Install(installer);

    /// <summary>Creates an installer of type <typeparamref name="TInstaller"/> and runs it on the same container.</summary>
    protected void Install<TInstaller>() where TInstaller : IInstaller, new() => Container.Install(new TInstaller());

    void IInstaller.InstallBindings(InjectionContainer container)
    {
        var previous = _container;
        _container = container;
        try
        {
            InstallBindings();
        }
        finally
        {
            _container = previous;
        }
    }
}
