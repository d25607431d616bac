using Vantrel.Injection;
using Vantrel.Services;

namespace Vantrel;

/// <summary>Binds <see cref="BoardLookupService"/> as a single; one of the core installer's feature installers.</summary>
public sealed class BoardInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<BoardLookupService>().AsSingle();
}
