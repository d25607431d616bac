using Vantrel.Injection;

namespace Vantrel;

/// <summary>Binds <see cref="PauseService"/> as a single made when the scene's container is built, so it follows the game state from the start.</summary>
public sealed class PauseInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<PauseService>().AsSingle().MadeAtBuild();
}
