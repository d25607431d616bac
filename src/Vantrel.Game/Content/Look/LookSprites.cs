using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>
/// The look's shared sprites, drawn in code. Each is immutable and one instance for the whole process,
/// so the renderer's shape cache keeps one texture per sprite and size.
/// </summary>
public static class LookSprites
{
    private const float CellRadius = 28f;

    public static Sprite Background { get; } = Shape("Background", 1080f, 1920f, ShapeArt.Background);

    /// <summary>Board frame, cards and windows: the panel fill with its lighter rim and shadow.</summary>
    public static Sprite Panel { get; } = Shape("Panel", 400f, 300f, (p, b) => ShapeArt.Panel(p, b, Palette.Panel, Palette.PanelRim, ShapeArt.PanelRadius));

    public static Sprite Cell { get; } = Shape("Cell", 280f, 280f, (p, b) => ShapeArt.Panel(p, b, Palette.Cell, Palette.PanelRim, CellRadius));

    public static Sprite EmptyCell { get; } = Shape("EmptyCell", 280f, 280f, (p, b) => ShapeArt.Panel(p, b, Palette.EmptyCell, Palette.Cell, CellRadius));

    /// <summary>The gold halo around a boosted cell, a little larger than the cell.</summary>
    public static Sprite CellGlow { get; } = Shape("CellGlow", 320f, 320f, ShapeArt.CellGlowRing);

    public static Sprite PrimaryButton { get; } = ButtonFace("PrimaryButton", Palette.PrimaryTop, Palette.PrimaryBottom);

    public static Sprite SecondaryButton { get; } = ButtonFace("SecondaryButton", Palette.SecondaryTop, Palette.SecondaryBottom);

    public static Sprite DisabledButton { get; } = ButtonFace("DisabledButton", Palette.DisabledButton, Palette.Shade(Palette.DisabledButton, -0.12f));

    /// <summary>The sunken pill behind counters (coins, gems) and amount rows.</summary>
    public static Sprite Pill { get; } = Shape("Pill", 300f, 90f, ShapeArt.Pill);

    public static Sprite TopBar { get; } = Shape("TopBar", 1080f, 160f, ShapeArt.TopBar);

    /// <summary>The dark track behind a bar's fills.</summary>
    public static Sprite BarTrack { get; } = Shape("BarTrack", 400f, 40f, ShapeArt.BarTrack);

    /// <summary>A bar's fill, near white: the image's colour gives it its hue.</summary>
    public static Sprite BarFill { get; } = Shape("BarFill", 400f, 40f, ShapeArt.BarFill);

    public static Sprite Coin { get; } = Shape("Coin", 64f, 64f, ShapeArt.Coin);

    public static Sprite Gem { get; } = Shape("Gem", 64f, 64f, ShapeArt.Gem);

    /// <summary>The emblem of a won round.</summary>
    public static Sprite Star { get; } = Shape("Star", 256f, 256f, ShapeArt.Star);

    /// <summary>The emblem of a lost round.</summary>
    public static Sprite Skull { get; } = Shape("Skull", 256f, 256f, ShapeArt.Skull);

    /// <summary>The pause sign, white, for a square button.</summary>
    public static Sprite PauseSign { get; } = Shape("PauseSign", 64f, 64f, ShapeArt.Pause);

    /// <summary>A small white glowing dot (tint it): loading indicators, flights.</summary>
    public static Sprite Dot { get; } = Shape("Dot", 48f, 48f, ShapeArt.Dot);

    /// <summary>Every sprite above, for the sprite registry; declared after them so that they are made first.</summary>
    public static IReadOnlyList<Sprite> All { get; } =
    [
        Background, Panel, Cell, EmptyCell, CellGlow, PrimaryButton, SecondaryButton, DisabledButton, Pill, TopBar,
        BarTrack, BarFill, Coin, Gem, Star, Skull, PauseSign, Dot,
    ];

    private static Sprite ButtonFace(string name, Color top, Color bottom) =>
        Shape(name, 560f, 170f, (p, b) => ShapeArt.ButtonFace(p, b, top, bottom));

    private static Sprite Shape(string name, float width, float height, ShapeDrawer drawer) =>
        Sprite.FromShape("Look/" + name, new Vector2(width, height), drawer);
}
