using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Binds <see cref="IStorageService"/> to a <see cref="PreferenceStorage"/> and an <see cref="AutoSaveSystem"/>,
/// each a single instance made when the container is built (so the auto-save listens from the start).
/// </summary>
/// <remarks>
/// Needs the engine's <see cref="Vantrel.Engine.PreferenceStore"/> and an <see cref="IApplicationEventService"/>
/// in the same container or a parent. Each container that runs it gets its own storage and auto-save; all of
/// them read and write the one preference store of the process.
/// </remarks>
public sealed class StorageInstaller : Installer
{
    /// <inheritdoc/>
    public override void InstallBindings()
    {
        Container.Bind<IStorageService>().To<PreferenceStorage>().AsSingle().MadeAtBuild();
        Container.Bind<AutoSaveSystem>().AsSingle().MadeAtBuild();
    }
}
