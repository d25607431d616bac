/*
 * Checks lookups on a loaded set of assets by name, by class and by instance. xUnit creates the
 * class anew for each test, so each gets its own set of two items and one level. Those counts
 * matter: Single succeeds for the one level, and fails for the two items and for the absent
 * bundle.
 */
using Vantrel.Common;
using static Vantrel.Game.Tests.Configuration.ConfigLoaderFixture;

namespace Vantrel.Game.Tests.Configuration;

public class ConfigAssetsTests
{
    private readonly ConfigAssets _assets = Load(
        ("Sword", Json("{'$type': 'SampleItem'}")),
        ("Shield", Json("{'$type': 'SampleItem'}")),
        ("Level1", Json("{'$type': 'SampleLevel', 'template': 'Enemy'}")));

    [Fact]
    public void Assets_are_found_by_name_and_class()
    {
        Assert.True(_assets.TryGet<SampleItem>("Sword", out var sword));
        Assert.False(_assets.TryGet<SampleLevel>("Sword", out _));
        // Sword is loaded first but Shield comes back first, so the order is by name and not by
        // load.
        Assert.Equal(["Shield", "Sword"], _assets.OfType<SampleItem>().Select(_assets.NameOf));
        Assert.Same(_assets.Get<SampleLevel>("Level1"), _assets.Single<SampleLevel>());
        Assert.True(_assets.Contains(sword));
        // Membership goes by instance; a new item of the same class does not belong.
        Assert.False(_assets.Contains(new SampleItem()));
    }

    /// <summary>
    /// Where TryGet answers false, Get throws, with a message that tells a wrong class from an
    /// unknown name.
    /// </summary>
    [Fact]
    public void Asking_for_the_wrong_class_or_a_missing_name_says_which()
    {
        Assert.Equal(
            "The configuration asset 'Sword' is a SampleItem, not a SampleLevel.",
            Assert.Throws<KeyNotFoundException>(() => _assets.Get<SampleLevel>("Sword")).Message);
        Assert.Equal(
            "There is no configuration asset named 'Axe'.",
            Assert.Throws<KeyNotFoundException>(() => _assets.Get<SampleItem>("Axe")).Message);
        Assert.Throws<KeyNotFoundException>(() => _assets.NameOf(new SampleItem()));
    }

    [Fact]
    public void Single_needs_exactly_one_asset_of_the_class()
    {
        Assert.Contains("several SampleItem", Assert.Throws<InvalidOperationException>(_assets.Single<SampleItem>).Message, StringComparison.Ordinal);
        Assert.Contains("no SampleBundle", Assert.Throws<InvalidOperationException>(_assets.Single<SampleBundle>).Message, StringComparison.Ordinal);
    }
}
