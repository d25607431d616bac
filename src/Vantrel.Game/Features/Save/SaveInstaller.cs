using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds <see cref="SaveService"/> as a single instance. The core installer runs it second.</summary>
public sealed class SaveInstaller : Installer
{
    /// <inheritdoc/>
    public override void InstallBindings() => Container.Bind<SaveService>().AsSingle();
}
