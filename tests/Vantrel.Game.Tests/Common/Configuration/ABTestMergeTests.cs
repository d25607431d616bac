/*
 * Checks how ABTestConfigMap chooses a variant and merges its overrides into the default
 * configuration. The choice looks at forceDefault, then forcedVariant, then the cohort text in the
 * preference store, and falls back to the default object itself. Merging matches assets by exact
 * class, whereas GetConfig and SetConfig on GameConfiguration, tested at the end, also accept
 * derived classes. Tests build their own fixture, because several of them change the map's lists.
 */
using Vantrel.Common;

namespace Vantrel.Game.Tests.Configuration;

public class ABTestMergeTests
{
    /// <summary>
    /// Names are compared exactly: "b" differs in case and " B" has a leading space, so neither
    /// finds variant "B". A null cohort deletes the key.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("b")]
    [InlineData("C")]
    [InlineData(" B")]
    public void Cohort_matching_no_variant_gives_the_default_list_itself(string? cohort)
    {
        var fixture = new ABTestFixture();
        fixture.SetCohort(cohort);

        Assert.Null(fixture.Map.CurrentVariant);
        Assert.Same(fixture.Map.defaultConfig, fixture.Map.GetGameConfig());
    }

    [Theory]
    [InlineData("A", "A")]
    [InlineData("B", "B")]
    public void Cohort_naming_a_variant_merges_that_variant(string cohort, string expectedName)
    {
        var fixture = new ABTestFixture();
        fixture.SetCohort(cohort);

        var merged = fixture.Map.GetGameConfig();

        Assert.Equal(expectedName, merged.name);
        Assert.NotSame(fixture.Map.defaultConfig, merged);
        // An override takes the place of the asset it replaces, so the default order holds: "A"
        // changes entry 0 and "B" entry 1.
        var expected = cohort == "A"
            ? new object[] { fixture.AlphaOfA, fixture.DefaultBeta }
            : new object[] { fixture.DefaultAlpha, fixture.BetaOfB };
        Assert.Equal(expected, merged.configs);
    }

    [Fact]
    public void Merge_leaves_the_default_list_as_it_was_and_shares_the_assets_not_overridden()
    {
        var fixture = new ABTestFixture();
        fixture.SetCohort("B");

        var merged = fixture.Map.GetGameConfig();

        Assert.Equal("Default", fixture.Map.defaultConfig.name);
        Assert.Equal(new object[] { fixture.DefaultAlpha, fixture.DefaultBeta }, fixture.Map.defaultConfig.configs);
        // The merged configuration has its own list over shared assets: adding to or replacing in
        // that list leaves the default alone, but a change inside a shared asset shows in both.
        Assert.NotSame(fixture.Map.defaultConfig.configs, merged.configs);
        Assert.Same(fixture.DefaultAlpha, merged.configs[0]);
    }

    [Fact]
    public void Force_default_wins_over_the_forced_variant_and_the_cohort()
    {
        var fixture = new ABTestFixture();
        // All three sources disagree here: the flag asks for the default, the forced variant is
        // "A" and the cohort names "B".
        fixture.Map.forceDefault = true;
        fixture.Map.forcedVariant = fixture.VariantA;
        fixture.SetCohort("B");

        Assert.Same(fixture.Map.defaultConfig, fixture.Map.GetGameConfig());
    }

    [Fact]
    public void Forced_variant_is_merged_whatever_the_cohort_names()
    {
        var fixture = new ABTestFixture();
        fixture.Map.forcedVariant = fixture.VariantA;
        fixture.SetCohort("B");

        var merged = fixture.Map.GetGameConfig();

        // The forced variant wins over a cohort that names another existing variant.
        Assert.Same(fixture.VariantA, fixture.Map.CurrentVariant);
        Assert.Equal("A", merged.name);
        Assert.Equal(new object[] { fixture.AlphaOfA, fixture.DefaultBeta }, merged.configs);
    }

    [Fact]
    public void The_first_of_two_variants_with_the_cohort_name_is_used()
    {
        var fixture = new ABTestFixture();
        // It has the same name but comes after VariantA in the list, so the search must stop at
        // the first match.
        var second = new ConfigVariant { name = "A", overrides = [new AlphaConfig { value = 99 }] };
        fixture.Map.variants.Add(second);
        fixture.SetCohort("A");

        Assert.Same(fixture.VariantA, fixture.Map.CurrentVariant);
    }

    /// <summary>
    /// Builds overrides that match no default asset by exact class. Even the derived alpha counts
    /// as no match, although it could be assigned to AlphaConfig.
    /// </summary>
    public static TheoryData<string, Func<ABTestFixture, object?>> OverridesThatReplaceNothing => new()
    {
        { "a class the default lacks", _ => new GammaConfig() },
        { "a class derived from a listed one", _ => new DerivedAlphaConfig() },
        { "an empty entry", _ => null },
    };

    [Theory]
    [MemberData(nameof(OverridesThatReplaceNothing))]
    public void Override_without_an_asset_of_exactly_its_class_is_dropped(string _, Func<ABTestFixture, object?> makeOverride)
    {
        var fixture = new ABTestFixture();
        // The valid beta comes after the override to be dropped, which shows that a dropped entry
        // neither ends the merge nor gets appended. The variant is passed straight to
        // MergeVariant, so it need not be in the map.
        var variant = new ConfigVariant { name = "X", overrides = [makeOverride(fixture), fixture.BetaOfB] };

        var merged = fixture.Map.MergeVariant(variant);

        Assert.Equal(new object[] { fixture.DefaultAlpha, fixture.BetaOfB }, merged.configs);
    }

    [Fact]
    public void Override_replaces_the_first_asset_of_its_class_only()
    {
        var fixture = new ABTestFixture();
        var secondAlpha = new AlphaConfig { value = 3 };
        // The default list is now alpha 1, beta 2, alpha 3. The override with 10 replaces entry 0,
        // and the later alpha stays.
        fixture.Map.defaultConfig.configs.Add(secondAlpha);

        var merged = fixture.Map.MergeVariant(fixture.VariantA);

        Assert.Equal(new object[] { fixture.AlphaOfA, fixture.DefaultBeta, secondAlpha }, merged.configs);
    }

    [Fact]
    public void Merging_no_variant_gives_the_default_list_itself()
    {
        var fixture = new ABTestFixture();

        Assert.Same(fixture.Map.defaultConfig, fixture.Map.MergeVariant(null));
    }

    [Fact]
    public void Cohort_is_the_stored_text_or_null_when_the_key_is_absent_or_not_text()
    {
        var fixture = new ABTestFixture();
        Assert.Null(fixture.Map.GetCohortName());

        // An empty text is returned as stored, distinct from the null of an absent key, though
        // neither names a variant.
        fixture.SetCohort("");
        Assert.Equal("", fixture.Map.GetCohortName());

        // A number under the same key reads as null and is not turned into the text "2", so the
        // default list applies.
        fixture.Preferences.SetInt(SaveKeys.debugCohort, 2);
        Assert.Null(fixture.Map.GetCohortName());
        Assert.Same(fixture.Map.defaultConfig, fixture.Map.GetGameConfig());
    }

    [Fact]
    public void Cohort_cannot_be_read_before_the_map_is_given_its_preference_store()
    {
        var map = new ABTestConfigMap();

        // A map without a store throws instead of acting as if no cohort were set, which would
        // quietly select the default.
        var error = Assert.Throws<InvalidOperationException>(map.GetCohortName);
        Assert.Contains("UsePreferences", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The test is a case-sensitive search for a part of the name: "GroupControl2" counts,
    /// "control" does not.
    /// </summary>
    [Theory]
    [InlineData("Control", true)]
    [InlineData("GroupControl2", true)]
    [InlineData("control", false)]
    [InlineData("B", false)]
    [InlineData("", false)]
    public void Control_group_is_a_name_containing_Control(string cohort, bool expected)
    {
        Assert.Equal(expected, ABTestConfigMap.IsControlGroup(cohort));
    }

    [Fact]
    public void GetConfig_gives_the_first_asset_of_the_class_or_a_derived_one()
    {
        var derived = new DerivedAlphaConfig();
        var plain = new AlphaConfig();
        var configuration = new GameConfiguration { configs = [new BetaConfig(), derived, plain] };

        // The derived asset at index 1 is returned although one of exactly the requested class
        // follows at index 2, so list order decides.
        Assert.Same(derived, configuration.GetConfig<AlphaConfig>());
        Assert.Null(configuration.GetConfig<GammaConfig>());
    }

    [Fact]
    public void SetConfig_replaces_the_first_asset_of_the_class_or_appends()
    {
        var beta = new BetaConfig();
        var configuration = new GameConfiguration { configs = [new DerivedAlphaConfig(), beta] };
        var alpha = new AlphaConfig();
        var gamma = new GammaConfig();

        // The new alpha takes the place of the derived one at index 0, and the gamma, which finds
        // no match, goes to the end.
        configuration.SetConfig(alpha);
        configuration.SetConfig(gamma);

        Assert.Equal(new object[] { alpha, beta, gamma }, configuration.configs);
    }
}
