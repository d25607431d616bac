using System.Diagnostics.CodeAnalysis;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// Binds the configuration of the current cohort: the A/B map, the merged <see cref="GameConfiguration"/>
/// and each asset of that list under its own exact class, so a feature asks the container for its
/// configuration by type. Runs in the root container.
/// </summary>
/// <remarks>
/// The merge happens once per run, while the container installs; the bound assets stay for the
/// container's lifetime, so a cohort picked later takes effect when the installer runs again (after
/// a restart). Needs the device's <see cref="PreferenceStore"/> bound in the same container or a
/// parent. Each asset is queued for injection, so its injected members are filled when the
/// container is built. The console commands are bound apart, by <see cref="ABTestConsoleInstaller"/>.
/// </remarks>
public sealed class ABTestInstaller : Installer
{
    public ABTestInstaller(ABTestConfigMap configMap)
    {
        ArgumentNullException.ThrowIfNull(configMap);
        this.configMap = configMap;
    }

    [SuppressMessage("Style", "IDE1006", Justification = "Established lower-camel property name")]
    public ABTestConfigMap configMap { get; }

    /// <inheritdoc/>
    public override void InstallBindings()
    {
        configMap.UsePreferences(Container.Resolve<PreferenceStore>());
        Container.Bind<ABTestConfigMap>().ToInstance(configMap);
        var merged = configMap.GetGameConfig();
        Container.Bind<GameConfiguration>().ToInstance(merged);
        foreach (var config in merged.configs)
        {
            Container.BindInstanceByRuntimeType(config);
            Container.QueueForInjection(config);
        }
    }
}
