using Vantrel.Common;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Binds the library's fan-out <see cref="AnalyticsService"/> (over every bound provider: none in
/// this game) and the features' <see cref="IAnalyticsService"/>, both made when the container is
/// built. The publisher's platform is the log unless a parent container (a test's) binds another.
/// </summary>
public sealed class AnalyticsInstaller : Installer
{
    public override void InstallBindings()
    {
        if (!Container.HasBinding<IAnalyticsPlatform>())
        {
            Container.Bind<IAnalyticsPlatform>().To<LogAnalyticsPlatform>().AsSingle();
        }

        Container.Bind<AnalyticsService>().AsSingle().MadeAtBuild();
        Container.Bind<IAnalyticsService>().To<MarliskAnalyticsService>().AsSingle().MadeAtBuild();
    }
}
