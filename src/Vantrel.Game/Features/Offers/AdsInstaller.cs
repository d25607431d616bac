using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds the rewarded-advert hook to the stand-in that never has an advert.</summary>
public sealed class AdsInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<IAdService>().To<DummyAdService>().AsSingle();
}
