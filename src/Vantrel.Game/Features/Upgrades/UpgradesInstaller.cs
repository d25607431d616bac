using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds <see cref="UpgradesService"/> as a single instance; the tree it reads is the bound <see cref="UpgradeTreeConfig"/> of the configuration.</summary>
public sealed class UpgradesInstaller : Installer
{
    /// <inheritdoc/>
    public override void InstallBindings() => Container.Bind<UpgradesService>().AsSingle();
}
