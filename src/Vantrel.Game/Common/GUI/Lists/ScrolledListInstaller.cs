using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Binds <see cref="ScrolledListItemFactory"/> as transient: every list that asks for one gets its own.</summary>
public sealed class ScrolledListInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<ScrolledListItemFactory>().AsTransient();
}
