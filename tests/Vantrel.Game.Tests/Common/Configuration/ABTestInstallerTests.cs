/*
 * Checks that ABTestInstaller binds the configuration assets chosen for the stored cohort into an
 * injection container. Each test prepares an ABTestFixture, changes its cohort or default list,
 * and then runs the installer, mostly through Install. The order matters: the cohort and list are
 * read at installation, and members are injected when the container is built.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Configuration;

public class ABTestInstallerTests
{
    /// <summary>
    /// Default values are 1 and 2. "A" overrides only the alpha, giving 10 and 2; "B" overrides
    /// only the beta, giving 1 and 20.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2)]
    [InlineData("A", 10, 2)]
    [InlineData("B", 1, 20)]
    public void Binds_each_asset_of_the_cohorts_list_under_its_class(string? cohort, int alpha, int beta)
    {
        var fixture = new ABTestFixture();
        fixture.SetCohort(cohort);

        var container = Install(fixture);

        Assert.Equal(alpha, container.Resolve<AlphaConfig>().value);
        Assert.Equal(beta, container.Resolve<BetaConfig>().value);
        Assert.Same(fixture.Map, container.Resolve<ABTestConfigMap>());
        Assert.Equal(cohort ?? "Default", container.Resolve<GameConfiguration>().name);
    }

    [Fact]
    public void Binds_an_asset_under_its_exact_class_only()
    {
        var fixture = new ABTestFixture();
        var derived = new DerivedAlphaConfig();
        // Entry 0 was the only plain AlphaConfig, so a binding for that class could now come only
        // from the derived asset, and there must be none.
        fixture.Map.defaultConfig.configs[0] = derived;

        var container = Install(fixture);

        Assert.Same(derived, container.Resolve<DerivedAlphaConfig>());
        Assert.False(container.HasBinding<AlphaConfig>());
    }

    [Fact]
    public void Assets_receive_their_injected_members_when_the_container_is_built()
    {
        var fixture = new ABTestFixture();
        var needy = new NeedyConfig();
        fixture.Map.defaultConfig.configs.Add(needy);

        var container = new InjectionContainer();
        container.Bind<PreferenceStore>().ToInstance(fixture.Preferences);
        container.Install(new ABTestInstaller(fixture.Map));
        // Installing registers the asset but does not fill its members yet.
        Assert.Null(needy.Beta);

        container.Build();

        Assert.Same(fixture.DefaultBeta, needy.Beta);
    }

    [Fact]
    public void A_cohort_picked_after_installing_changes_nothing_until_the_installer_runs_again()
    {
        var fixture = new ABTestFixture();
        var first = Install(fixture);

        fixture.SetCohort("A");

        // The first container keeps the asset chosen when it was installed; only a new
        // installation reads "A".
        Assert.Equal(1, first.Resolve<AlphaConfig>().value);
        Assert.Equal(10, Install(fixture).Resolve<AlphaConfig>().value);
    }

    private static InjectionContainer Install(ABTestFixture fixture)
    {
        var container = new InjectionContainer();
        // This is the store SetCohort writes to, so the installer works with the cohort the test
        // picked.
        container.Bind<PreferenceStore>().ToInstance(fixture.Preferences);
        container.Install(new ABTestInstaller(fixture.Map));
        container.Build();
        return container;
    }

    public sealed class NeedyConfig
    {
        [Injected]
        public BetaConfig? Beta { get; set; }
    }
}
