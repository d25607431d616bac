/*
 * Checks the two name-keyed registries on their own, without a host: how TemplateRegistry treats a
 * name that is taken, and how SpriteRegistry looks names up.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.Tests.SceneLoading;

/// <summary>Templates and sprites are registered once under unique names, which configuration is checked against.</summary>
public class NamedRegistryTests
{
    [Fact]
    public void A_second_template_of_a_taken_name_is_refused_but_the_same_one_again_is_kept_once()
    {
        var registry = new TemplateRegistry();
        var coin = registry.Register(new Template("Coin", () => new SceneObject("Coin")));
        registry.Register(new Template("Gem", () => new SceneObject("Gem")));

        // Identity decides, not the name alone: the same object may come again, while a new Coin
        // made the same way is refused below and leaves the first in place.
        registry.Register(coin);
        var error = Assert.Throws<InvalidOperationException>(() => registry.Register(new Template("Coin", () => new SceneObject("Coin"))));

        Assert.Equal("A template named 'Coin' is already registered.", error.Message);
        Assert.Equal(["Coin", "Gem"], registry.Names);
        Assert.Same(coin, registry.Get("Coin"));
    }

    [Fact]
    public void A_sprite_is_found_by_its_name_and_an_unknown_name_says_what_is_missing()
    {
        var registry = new SpriteRegistry();
        var dot = Sprite.FromShape("Look/Dot", new Vector2(8f, 8f), static (_, _) => { });
        registry.RegisterAll([dot]);

        Assert.True(registry.TryGet("Look/Dot", out var found));
        Assert.Same(dot, found);
        // The whole name has to match; the part after the slash is not enough. TryGet answers
        // false where Get throws.
        Assert.False(registry.TryGet("Dot", out _));
        Assert.Equal("No sprite named 'Dot' is registered.", Assert.Throws<KeyNotFoundException>(() => registry.Get("Dot")).Message);
    }
}
