using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Binds the scene's <see cref="UpdateManager"/> and <see cref="LateUpdateManager"/> each as the single
/// instance of its own class; the scene container injects them before anything receives them.
/// </summary>
public sealed class UpdateManagerInstaller : Installer
{
    /// <summary>The per-frame dispatcher placed in the scene.</summary>
    public readonly UpdateManager updateManager;

    /// <summary>The after-frame dispatcher placed in the scene.</summary>
    public readonly LateUpdateManager lateUpdateManager;

    public UpdateManagerInstaller(UpdateManager updateManager, LateUpdateManager lateUpdateManager)
    {
        ArgumentNullException.ThrowIfNull(updateManager);
        ArgumentNullException.ThrowIfNull(lateUpdateManager);
        this.updateManager = updateManager;
        this.lateUpdateManager = lateUpdateManager;
    }

    /// <inheritdoc/>
    public override void InstallBindings()
    {
        Container.Bind<UpdateManager>().ToInstance(updateManager);
        Container.Bind<LateUpdateManager>().ToInstance(lateUpdateManager);
    }
}
