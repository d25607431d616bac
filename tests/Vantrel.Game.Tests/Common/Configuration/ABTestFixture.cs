using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel.Game.Tests.Configuration;

/// <summary>
/// A small A/B map: a default list "Default" of one <see cref="AlphaConfig"/> and one
/// <see cref="BetaConfig"/>, and variants "A" (a second alpha) and "B" (a second beta), over an
/// in-memory preference store that holds the cohort.
/// </summary>
public sealed class ABTestFixture
{
    public ABTestFixture()
    {
        Map = new ABTestConfigMap
        {
            defaultConfig = new GameConfiguration { name = "Default", configs = [DefaultAlpha, DefaultBeta] },
            variants = [VariantA, VariantB],
        };
        Map.UsePreferences(Preferences);
    }

    public PreferenceStore Preferences { get; } = PreferenceStore.CreateInMemory();

    public AlphaConfig DefaultAlpha { get; } = new() { value = 1 };

    public BetaConfig DefaultBeta { get; } = new() { value = 2 };

    public AlphaConfig AlphaOfA { get; } = new() { value = 10 };

    public BetaConfig BetaOfB { get; } = new() { value = 20 };

    public ConfigVariant VariantA => _variantA ??= new ConfigVariant { name = "A", overrides = [AlphaOfA] };

    public ConfigVariant VariantB => _variantB ??= new ConfigVariant { name = "B", overrides = [BetaOfB] };

    public ABTestConfigMap Map { get; }

    private ConfigVariant? _variantA;
    private ConfigVariant? _variantB;

    /// <summary>Adds the game's authored configuration to the default list, which a booted game needs beside the sample assets.</summary>
    public ABTestFixture WithAuthoredGameConfigs()
    {
        Map.defaultConfig.configs.AddRange(GameLauncher.LoadConfigurationMap().defaultConfig.configs);
        return this;
    }

    public void SetCohort(string? cohort)
    {
        if (cohort is null)
        {
            Preferences.DeleteKey(SaveKeys.debugCohort);
        }
        else
        {
            Preferences.SetString(SaveKeys.debugCohort, cohort);
        }
    }
}

public class AlphaConfig
{
    public int value;
}

public sealed class DerivedAlphaConfig : AlphaConfig
{
}

public sealed class BetaConfig
{
    public int value;
}

public sealed class GammaConfig
{
    public int value;
}
