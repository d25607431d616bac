/*
 * Checks that the look's sprites keep their drawing inside the shape cache's margin and that
 * Palette.Shade blends colours as expected. Sprites lists the drawings by name, SpritesAtSizes
 * pairs each name with three sizes, and the sprite test looks the name up again and inspects the
 * vertices it draws.
 */
using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Game.Tests.Look;

public sealed class LookArtTests
{
    /// <summary>
    /// A size of 0 by 0 stands for the sprite's own size; the others are a wide strip and a small
    /// square.
    /// </summary>
    public static TheoryData<string, float, float> SpritesAtSizes
    {
        get
        {
            var data = new TheoryData<string, float, float>();
            foreach (var (name, _) in Sprites)
            {
                data.Add(name, 0f, 0f);
                data.Add(name, 1080f, 170f);
                data.Add(name, 90f, 90f);
            }

            return data;
        }
    }

    /// <summary>
    /// Upgrade sprites join by themselves, but a new LookSprites entry must be added by hand. Names
    /// have to be unique, since the lookup with Single throws on a duplicate.
    /// </summary>
    private static IEnumerable<(string Name, Sprite Sprite)> Sprites =>
    [
        ("Background", LookSprites.Background), ("Panel", LookSprites.Panel), ("Cell", LookSprites.Cell),
        ("EmptyCell", LookSprites.EmptyCell), ("PrimaryButton", LookSprites.PrimaryButton),
        ("SecondaryButton", LookSprites.SecondaryButton), ("DisabledButton", LookSprites.DisabledButton),
        ("Pill", LookSprites.Pill), ("TopBar", LookSprites.TopBar), ("BarTrack", LookSprites.BarTrack), ("BarFill", LookSprites.BarFill),
        ("Coin", LookSprites.Coin), ("Gem", LookSprites.Gem), ("Star", LookSprites.Star), ("Skull", LookSprites.Skull),
        ("PauseSign", LookSprites.PauseSign), ("Dot", LookSprites.Dot),
        .. UpgradeSprites.All.Select(s => (s.Name, s)),
    ];

    /// <summary>
    /// The shape cache keeps a margin of a quarter of the larger side (plus 4 units) around a shape;
    /// anything a drawer puts beyond it (a shadow or glow too wide) would be cut off when cached.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpritesAtSizes))]
    public void Sprite_draws_inside_the_cache_margin_at_any_size(string name, float width, float height)
    {
        var sprite = Sprites.Single(s => s.Name == name).Sprite;
        var size = width > 0f ? new Vector2(width, height) : sprite.Size;
        var list = new DrawList();
        var painter = new Painter(list);
        painter.Begin(list, Matrix3x2.Identity);

        sprite.DrawShape(painter, new Rect(0f, 0f, size.X, size.Y));

        // Without this check a sprite that draws nothing would pass, as the loop would have no
        // vertex to test.
        Assert.True(list.VertexCount > 0, $"{name} draws nothing");
        // For 1080 by 170 the margin is 270 + 4 = 274 on both axes, so y may run from -274 to 444.
        var margin = (MathF.Max(size.X, size.Y) * 0.25f) + 4f;
        foreach (var vertex in list.Vertices)
        {
            Assert.InRange(vertex.Position.X, -margin, size.X + margin);
            Assert.InRange(vertex.Position.Y, -margin, size.Y + margin);
        }
    }

    /// <summary>
    /// At 0.5 the red channel goes from 58 halfway to 255, which is 156.5 and rounds to 157, or 9D.
    /// An amount of 2 gives the same white as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "#3A2E63FF")]
    [InlineData(1f, "#FFFFFFFF")]
    [InlineData(-1f, "#000000FF")]
    [InlineData(2f, "#FFFFFFFF")]
    [InlineData(0.5f, "#9D97B1FF")]
    public void Shade_moves_a_colour_toward_white_or_black(float amount, string expected)
    {
        Assert.Equal(expected, Palette.Shade(Palette.Panel, amount).ToString());
    }

    [Fact]
    public void Shade_keeps_the_alpha()
    {
        Assert.Equal(0.4f, Palette.Shade(Palette.Panel.WithAlpha(0.4f), -0.5f).A, 5);
    }
}
