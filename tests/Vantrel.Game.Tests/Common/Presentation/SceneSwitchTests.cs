/*
 * Tests components that switch objects by flag or platform, the opening of links, and lookup of
 * sprites by id. The switch components act when added, so those tests set up the object first and
 * read its active state straight afterwards. Link tests read the URLs recorded by the host's
 * launcher, and the store test reads the captured log.
 */
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Tests.Presentation;

public sealed class SceneSwitchTests
{
    [Theory]
    [InlineData(FlagSwitcher.Behavior.ActiveIfFlags, true, true)]
    [InlineData(FlagSwitcher.Behavior.ActiveIfFlags, false, false)]
    [InlineData(FlagSwitcher.Behavior.InactiveIfFlags, true, false)]
    [InlineData(FlagSwitcher.Behavior.InactiveIfFlags, false, true)]
    public void A_flag_switcher_follows_whether_any_of_its_flags_is_on(FlagSwitcher.Behavior behavior, bool withActiveFlag, bool expectActive)
    {
        using var scene = new PresentationScene();
        var banner = scene.Scene.CreateObject("Banner");
        // Starting in the opposite state means the assertion can pass only if the switcher changed
        // it.
        banner.SetActive(!expectActive);
        // Holiday is off in both lists. The list with Sale therefore mixes one flag off and one
        // on, which shows that a single active flag is enough.
        List<ScriptableFlag> flags = withActiveFlag ? [scene.Holiday, scene.Sale] : [scene.Holiday];

        banner.AddComponent(new FlagSwitcher { behavior = behavior, flags = flags });

        Assert.Equal(expectActive, banner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_platform_switch_sets_its_object_for_listed_platforms_and_the_opposite_elsewhere(bool listsThisPlatform, bool enable, bool expectActive)
    {
        using var scene = new PresentationScene();
        var badge = scene.Scene.CreateObject("StoreBadge");
        // Android is in both lists, so only LinuxDesktop decides the match with the host's
        // platform. The object is active exactly when the match equals enable: unlisted with
        // enable false gives active.
        List<PlatformKind> platforms = listsThisPlatform ? [PlatformKind.Android, PlatformKind.LinuxDesktop] : [PlatformKind.Android, PlatformKind.IPhone];

        badge.AddComponent(new PlatformEnable { platforms = platforms, enable = enable });

        Assert.Equal(expectActive, badge.ActiveSelf);
    }

    /// <summary>
    /// Only absolute http and https addresses are let through; other schemes, text without a scheme
    /// and empty text leave the launcher untouched.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void A_link_button_opens_only_web_links_through_the_link_opener(string url, bool opened)
    {
        using var scene = new PresentationScene();
        var rect = scene.AddRect("Help");
        rect.SizeDelta = new System.Numerics.Vector2(200f, 100f);
        rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent(new OpenURLButton { Url = url });
        scene.Host.StepFrames(1);

        scene.Host.Click(rect);

        // The Uri is built only in the opened case; building it from text without a scheme, or
        // from empty text, would throw.
        Assert.Equal(opened ? [new Uri(url)] : [], scene.OpenedLinks);
    }

    [Fact]
    public void Rating_the_game_logs_the_store_page_and_opens_nothing_on_the_desktop()
    {
        using var scene = new PresentationScene();
        // Capture starts before the call, since the log entry is the only trace checked on the
        // desktop.
        using var log = Log.Capture();

        OpenURL.RateUs(scene.Host.Runtime.Application.Environment, "com.example.game&x=1");

        Assert.Empty(scene.OpenedLinks);
        // The id is escaped before it goes into the query: & becomes %26 and = becomes %3D, so it
        // cannot add a parameter of its own.
        Assert.Contains(log.Entries, e => e.Message.Contains("market://details?id=com.example.game%26x%3D1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sprite_is_found_by_its_exact_id_first_entry_first()
    {
        var coin = Vantrel.Engine.Rendering.Sprite.FromShape("coin", System.Numerics.Vector2.One, static (_, _) => { });
        var gem = Vantrel.Engine.Rendering.Sprite.FromShape("gem", System.Numerics.Vector2.One, static (_, _) => { });
        // The id "coin" appears twice with different sprites, so the result shows which entry
        // wins.
        var dictionary = new SpriteDictionary
        {
            _list = [new() { id = "coin", sprite = coin }, new() { id = "coin", sprite = gem }, new() { id = "gem", sprite = gem }],
        };

        Assert.Same(coin, dictionary.GetById("coin"));
        Assert.Same(gem, dictionary.GetById("gem"));
        // The comparison is case-sensitive, and an id without an entry gives null, not an
        // exception.
        Assert.Null(dictionary.GetById("Coin"));
        Assert.Null(dictionary.GetById("ruby"));
    }
}
