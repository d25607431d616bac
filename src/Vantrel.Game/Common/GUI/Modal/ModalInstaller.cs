using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>Binds the dialogs' <see cref="ModalService"/> (one, made at its first use) and their <see cref="ModalConfig"/>.</summary>
public sealed class ModalInstaller : Installer
{
    public ModalConfig? modalConfig;

    /// <exception cref="InvalidOperationException">No configuration is set.</exception>
    public override void InstallBindings()
    {
        var config = modalConfig ?? throw new InvalidOperationException($"The {nameof(ModalInstaller)} has no {nameof(modalConfig)}.");
        Container.Bind<ModalService>().AsSingle();
        Container.Bind<ModalConfig>().ToInstance(config);
    }
}
