/*
 * Checks how skins are priced, unlocked and worn, using the skin service of a game booted to its
 * main menu. The test class is built anew for each test case, so each starts from its own booted
 * game, with the base price set to 100 so that costs read directly as multiples. Tests act through
 * the service or the console. They then read the outcome back from the service, from stored
 * values, or from the skin-unlocked entities in the meta context.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Game.Tests.Core;

namespace Vantrel.Game.Tests.Skins;

[Collection(BootedGameCollection.Name)]
public sealed class SkinServiceTests : IDisposable
{
    private readonly BootedGame _game = BootedGame.InMainMenu();

    public SkinServiceTests() => Config.baseSkinPrice = 100;

    private SkinService Service => _game.CoreContainer.Resolve<SkinService>();

    private SkinsConfig Config => _game.CoreContainer.Resolve<SkinsConfig>();

    private IStorageService Storage => _game.CoreContainer.Resolve<IStorageService>();

    /// <summary>
    /// Each false in the list doubles the price once, and a true leaves it alone. Two false tokens
    /// give 100 * 2 * 2 = 400, and the last case holds three among its five, giving 800. The Epic
    /// price must stay at 100, because the multiplier is kept per rarity.
    /// </summary>
    [Theory]
    [InlineData(new bool[0], 100)]
    [InlineData(new[] { false, false }, 400)]
    [InlineData(new[] { true, true, true }, 100)]
    [InlineData(new[] { true, false, true, false, false }, 800)]
    public void A_token_not_earned_by_a_video_doubles_the_price_of_its_rarity(bool[] videoTokens, int commonPrice)
    {
        var skin = Skin("EmberKnight");
        foreach (var video in videoTokens)
        {
            Service.AddUnlockToken(skin, video);
        }

        Assert.Equal(commonPrice, Service.GetSkinCost(Rarity.Common));
        Assert.Equal(100, Service.GetSkinCost(Rarity.Epic));
    }

    /// <summary>
    /// Doubling 1 &lt;&lt; 30 would pass int.MaxValue by one, so the stored value must stop at
    /// int.MaxValue instead of wrapping negative. A stored 0 or -8 counts as 1, which doubles to 2.
    /// </summary>
    [Theory]
    [InlineData(1 << 30, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(0, 2)]
    [InlineData(-8, 2)]
    public void The_stored_multiplier_saturates_and_an_out_of_range_one_reads_as_1(int stored, int doubled)
    {
        Storage.SetInt(SaveKeys.skinPriceMultiplier + Rarity.Chest, stored);

        Service.IncrementSkinConst(Rarity.Chest);

        Assert.Equal(doubled, Storage.GetInt(SaveKeys.skinPriceMultiplier + Rarity.Chest, 0));
        // The cost multiplies the base price of 100 by a multiplier that may be int.MaxValue, so a
        // wrapped product would show up here as zero or less.
        Assert.True(Service.GetSkinCost(Rarity.Chest) > 0);
    }

    [Fact]
    public void A_skin_of_three_tokens_counts_two_then_unlocks_and_is_worn_with_the_third()
    {
        var royal = Skin("RoyalKnight");
        var unlocks = _game.Contexts.meta.GetGroup(MetaMatcher.SkinUnlocked);

        Service.AddUnlockToken(royal, isRV: true);
        Service.AddUnlockToken(royal, isRV: true);
        Assert.Equal(2, Service.GetUnlockTokens(royal));
        Assert.False(Service.IsUnlocked(royal));
        Assert.False(_game.Contexts.meta.hasCurrentSkin);

        Service.AddUnlockToken(royal, isRV: true);

        Assert.True(Service.IsUnlocked(royal));
        Assert.True(Service.IsCurrent(royal));
        // The token that completes the unlock is not added to the count, so it stays at 2 although
        // three were given.
        Assert.Equal(2, Service.GetUnlockTokens(royal));
        Assert.Same(royal, Assert.Single(unlocks.GetEntities()).skinUnlocked.skin);
    }

    [Fact]
    public void Unlocking_raises_the_event_once_per_skin_and_never_for_the_default()
    {
        var unlocks = _game.Contexts.meta.GetGroup(MetaMatcher.SkinUnlocked);

        Service.UnlockSkin(Service.GetDefaultSkin(), false);
        Service.UnlockSkin(Skin("FrostKnight"), false);
        // The second unlock of the same skin passes the other flag value, to show that the flag
        // does not bring a second event.
        Service.UnlockSkin(Skin("FrostKnight"), true);

        Assert.Equal(["FrostKnight"], unlocks.GetEntities().Select(e => e.skinUnlocked.skin.name));
        Assert.True(Service.IsUnlocked(Service.GetDefaultSkin()));
        Assert.Equal(0, Service.LockedSkinCount(Rarity.Chest));
        Assert.Equal(["EmberKnight", "VerdantKnight"], Service.GetNotOwnedSkinsWithType(Rarity.Common).Select(s => s.name));
    }

    [Fact]
    public void The_console_unlocks_everything_leaving_the_last_skin_worn_and_ignores_unknown_names()
    {
        var console = _game.Host.Runtime.Application.Console;
        // Waits for the command to complete, so the assertions after each call see its full
        // effect.
        void Run(string line) => _game.Host.Await(() => console.ExecuteAsync(line));

        Run("UnlockAllSkins");
        Assert.Equal(Config.skins[^1], Service.GetCurrent());
        Assert.All(Config.skins, s => Assert.True(Service.IsUnlocked(s)));

        // Moves off the last skin first, so that the unknown names below have a known worn skin to
        // leave untouched.
        Run("ChangeSkin FrostKnight");
        Assert.Equal("FrostKnight", Service.GetCurrent().name);
        Run("ChangeSkin NoSuchKnight");
        Run("UnlocSkin NoSuchKnight");
        Assert.Equal("FrostKnight", Service.GetCurrent().name);
        Assert.Equal(Config.skins.Select(s => s.name), SkinCommands.SkinNames());
    }

    [Fact]
    public void A_rewarded_video_wait_is_stored_as_a_date_from_the_wall_clock()
    {
        Config.skinRVDelayMinutes = 30;
        var now = new DateTime(2026, 12, 27, 21, 0, 0);
        _game.Host.WallClock.Now = now;

        // With no wait stored yet, the delay reads as the zero date.
        Assert.Equal(0, Service.GetRVDelay(Rarity.Epic).Ticks);
        Service.SetRVDelay(Rarity.Epic);

        Assert.Equal(now.AddMinutes(30), Service.GetRVDelay(Rarity.Epic));
    }

    [Fact]
    public void The_restart_forgets_the_commands_configuration()
    {
        // Shows that the names are there after boot, so the empty list below can only come from
        // the reset.
        Assert.NotEmpty(SkinCommands.SkinNames());

        GameLauncher.ResetStaticState();

        Assert.Empty(SkinCommands.SkinNames());
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fails at once with the name when the configuration has no such skin, rather than handing
    /// null to the service.
    /// </summary>
    private Skin Skin(string name) => Service.GetSkinByName(name) ?? throw new InvalidOperationException(name);
}
