using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The A/B map: the default configuration list and the variants that replace some of its assets.
/// <see cref="GetGameConfig"/> gives the list of the current cohort, which the A/B installer binds.
/// </summary>
/// <remarks>
/// The cohort is read from the preference "vtr.debugCohort", held directly in the device's
/// preference store, which the installer hands over with <see cref="UsePreferences"/> before the
/// first read. A name that matches no variant, an empty name and an absent key all give the
/// default list.
/// </remarks>
public class ABTestConfigMap
{
    /// <summary>Use the default list and ignore every variant.</summary>
    public bool forceDefault;

    /// <summary>Use this variant whatever the cohort; null: follow the cohort.</summary>
    public ConfigVariant? forcedVariant;

    public GameConfiguration defaultConfig = new();

    /// <summary>The variants, searched in order for the cohort's name.</summary>
    public List<ConfigVariant> variants = new();

    private PreferenceStore? _preferences;

    /// <summary>
    /// The variant to merge: <see cref="forcedVariant"/> when set; otherwise the first variant whose
    /// name equals the cohort name exactly (case-sensitive); otherwise null.
    /// </summary>
    public ConfigVariant? CurrentVariant
    {
        get
        {
            if (forcedVariant is not null)
            {
                return forcedVariant;
            }

            var cohort = GetCohortName();
            if (string.IsNullOrEmpty(cohort))
            {
                return null;
            }

            foreach (var variant in variants)
            {
                if (string.Equals(variant.name, cohort, StringComparison.Ordinal))
                {
                    return variant;
                }
            }

            return null;
        }
    }

    /// <summary>Whether a cohort name marks a control group: it contains "Control" (case-sensitive).</summary>
    public static bool IsControlGroup(string cohortName)
    {
        ArgumentNullException.ThrowIfNull(cohortName);
        return cohortName.Contains("Control", StringComparison.Ordinal);
    }

    /// <summary>Names the preference store that the cohort is read from.</summary>
    public void UsePreferences(PreferenceStore preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _preferences = preferences;
    }

    /// <summary>The list to bind: <see cref="defaultConfig"/> when <see cref="forceDefault"/> is set, otherwise the merge of <see cref="CurrentVariant"/>.</summary>
    public GameConfiguration GetGameConfig() => forceDefault ? defaultConfig : MergeVariant(CurrentVariant);

    /// <summary>
    /// The text held under "vtr.debugCohort", or null when the key is absent. A value of another
    /// kind than text is not a cohort name and reads as absent.
    /// </summary>
    /// <exception cref="InvalidOperationException"><see cref="UsePreferences"/> has not been called.</exception>
    public string? GetCohortName()
    {
        var preferences = _preferences ?? throw new InvalidOperationException(
            "The A/B map reads its cohort from the preference store; call UsePreferences first.");
        return preferences.TryGetKind(SaveKeys.debugCohort, out var kind) && kind == PreferenceKind.Text
            ? preferences.GetString(SaveKeys.debugCohort)
            : null;
    }

    /// <summary>
    /// The default list with the variant's overrides put in: null gives <see cref="defaultConfig"/>
    /// itself. Otherwise a new list bearing the variant's name, holding the default's assets in
    /// their order, where each override takes the place of the first asset of exactly its class. An
    /// override of a class the default list lacks is dropped, and so is an empty entry; the assets
    /// themselves are shared, never copied.
    /// </summary>
    public GameConfiguration MergeVariant(ConfigVariant? variant)
    {
        if (variant is null)
        {
            return defaultConfig;
        }

        var merged = new GameConfiguration { name = variant.name, configs = new List<object>(defaultConfig.configs) };
        foreach (var config in variant.overrides)
        {
            if (config is null)
            {
                continue;
            }

            var index = merged.configs.FindIndex(c => c.GetType() == config.GetType());
            if (index >= 0)
            {
                merged.configs[index] = config;
            }
        }

        return merged;
    }

}
