/*
 * Checks the shipped combat configuration against what the game relies on. The assets are read
 * from the default directory into a static field that the tests share, so an asset that fails to
 * load fails every test here before its own asserts run. One test drives the A/B installer through
 * a real container, and the others look at the loaded values directly.
 */
using Vantrel.Common;
using Vantrel.Content;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>The shipped configuration assets load cleanly and bind the right assets for each cohort.</summary>
public class AuthoredCombatAssetsTests
{
    private static readonly ConfigAssets _assets = GameConfigLoader.CreateStandalone().LoadDirectory(ConfigAssetLoader.DefaultDirectory);

    /// <summary>
    /// Cohort names match by exact case: "QuickSpin" selects the variant, while "quickspin", like
    /// no stored cohort at all, falls back to the default player.
    /// </summary>
    [Theory]
    [InlineData(null, "PlayerConfig")]
    [InlineData("QuickSpin", "PlayerConfig_QuickSpin")]
    [InlineData("quickspin", "PlayerConfig")]
    public void The_AB_map_binds_the_cohorts_player_and_the_shared_enemy_configuration(string? cohort, string expectedPlayer)
    {
        var preferences = PreferenceStore.CreateInMemory();
        if (cohort is not null)
        {
            preferences.SetString(SaveKeys.debugCohort, cohort);
        }

        var container = new InjectionContainer();
        container.Bind<PreferenceStore>().ToInstance(preferences);
        container.Install(new ABTestInstaller(_assets.Single<ABTestConfigMap>()));
        container.Build();

        Assert.Same(_assets.Get<PlayerConfig>(expectedPlayer), container.Resolve<PlayerConfig>());
        Assert.Same(_assets.Get<EnemyConfig>("EnemyConfig"), container.Resolve<EnemyConfig>());
    }

    [Fact]
    public void Group_names_come_from_the_file_names()
    {
        var map = _assets.Single<ABTestConfigMap>();

        Assert.Equal("GameConfiguration", map.defaultConfig.name);
        Assert.Equal(["QuickSpin"], map.variants.Select(v => v.name));
    }

    [Fact]
    public void Enemies_walk_left_to_the_attack_line_and_every_wave_pays_coins()
    {
        var enemy = _assets.Get<EnemyConfig>("EnemyConfig");

        // X falls as an enemy walks left, so the start must lie above the attack line.
        // StepDistance is absolute and would not reveal a swapped pair.
        Assert.True(enemy.startXPosition > enemy.attackXPosition);
        Assert.All(_assets.OfType<WaveConfig>(), wave => Assert.All(wave.content, e => Assert.True(e.coinReward >= enemy.moneyPerCoin)));
    }

    [Fact]
    public void The_quick_spin_variant_spins_faster_than_the_default_player()
    {
        Assert.True(_assets.Get<PlayerConfig>("PlayerConfig_QuickSpin").spinningTime < _assets.Get<PlayerConfig>("PlayerConfig").spinningTime);
    }
}
