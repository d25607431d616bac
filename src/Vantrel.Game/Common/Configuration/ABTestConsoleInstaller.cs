using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Binds <see cref="ABTestConsoleCommands"/> as a single instance made when the container is built.
/// Runs in the core scene; the A/B map and the preference store come from the root container.
/// </summary>
/// <remarks>
/// The commands need a <see cref="GameRestart"/>: the host binds one in the root with the step that
/// rebuilds the root container; when none is bound, this installer binds one that keeps the root.
/// </remarks>
public sealed class ABTestConsoleInstaller : Installer
{
    /// <inheritdoc/>
    public override void InstallBindings()
    {
        if (!Container.HasBinding<GameRestart>())
        {
            Container.Bind<GameRestart>().ToFactory(c => new GameRestart(c.Resolve<SceneManager>())).AsSingle();
        }

        Container.Bind<ABTestConsoleCommands>().AsSingle().MadeAtBuild();
    }
}
