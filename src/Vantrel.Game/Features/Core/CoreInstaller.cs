using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The core scene's installer: the shared contexts, the two system trees (made on first
/// resolution), the scene's <see cref="GameController"/>, the round's timing
/// (<see cref="RoundTimeline"/>) and the feature installers in their order.
/// <see cref="FrameTimer"/> and the boot operations come from the boot scene's container, its parent.
/// </summary>
public sealed class CoreInstaller : Installer
{
    public override void InstallBindings()
    {
        // Looked up before any binding is opened: a lookup seals the bindings made so far.
        var gameController = FindGameController();
        Container.Bind<Contexts>().ToInstance(Contexts.sharedInstance);
        Container.Bind<VariableStepSystems>().AsSingle();
        Container.Bind<FixedStepSystems>().AsSingle();
        Container.Bind<GameController>().ToInstance(gameController);
        Container.Bind<RoundTimeline>().AsSingle();
        Container.Bind<LevelRoundLink>().AsSingle().MadeAtBuild();
        InstallFeatures();
    }

    /// <summary>Runs the feature installers, each on this container, in their fixed order.</summary>
    public void InstallFeatures()
    {
        Install(new ScrolledListInstaller());
        Install(new SaveInstaller());
        Install(new ComponentCacheInstaller());
        Install(new GameStateInstaller());
        Install(new AnalyticsInstaller());
        Install(new StorageInstaller());
        Install(new ResourceInstaller());
        Install(new BoardInstaller());
        Install(new SkinInstaller());
        Install(new AdsInstaller());
        Install(new SceneObjectEntityInstaller());
        Install(new TimerInstaller());
        Install(new UpgradesInstaller());
        Install(new HapticFeedbackInstaller());
    }

    private GameController FindGameController()
    {
        var controllers = Container.Resolve<SceneManager>().FindAll<GameController>(includeInactive: true);
        return controllers.Count switch
        {
            1 => controllers[0],
            0 => throw new InvalidOperationException("The core scene has no GameController."),
            _ => throw new InvalidOperationException($"The loaded scenes hold {controllers.Count} GameControllers; the core scene needs exactly one."),
        };
    }
}
