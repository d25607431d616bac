using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>
/// The look's shared sprites, drawn in code. Each is immutable and one instance for the whole process,
/// so the renderer's shape cache keeps one texture per sprite and size.
/// </summary>
public static class LookSprites
{
    public static Sprite Background { get; } = Sprite.FromShape("Look/Background", new Vector2(1080f, 1920f), ShapeArt.Background);

    /// <summary>Board frame, cards and windows: the panel fill with its lighter rim and shadow.</summary>
    public static Sprite Panel { get; } = Sprite.FromShape("Look/Panel", new Vector2(400f, 300f), (p, b) => ShapeArt.Panel(p, b, Palette.Panel, Palette.PanelRim, ShapeArt.PanelRadius));

    public static Sprite Cell { get; } = Sprite.FromShape("Look/Cell", new Vector2(280f, 280f), (p, b) => ShapeArt.Panel(p, b, Palette.Cell, Palette.PanelRim, 28f));

    public static Sprite EmptyCell { get; } = Sprite.FromShape("Look/EmptyCell", new Vector2(280f, 280f), (p, b) => ShapeArt.Panel(p, b, Palette.EmptyCell, Palette.Cell, 28f));

    public static Sprite PrimaryButton { get; } = Sprite.FromShape("Look/PrimaryButton", new Vector2(560f, 170f), (p, b) => ShapeArt.ButtonFace(p, b, Palette.PrimaryTop, Palette.PrimaryBottom));

    public static Sprite SecondaryButton { get; } = Sprite.FromShape("Look/SecondaryButton", new Vector2(560f, 170f), (p, b) => ShapeArt.ButtonFace(p, b, Palette.SecondaryTop, Palette.SecondaryBottom));

    public static Sprite DisabledButton { get; } = Sprite.FromShape("Look/DisabledButton", new Vector2(560f, 170f), (p, b) => ShapeArt.ButtonFace(p, b, Palette.DisabledButton, Palette.Shade(Palette.DisabledButton, -0.12f)));

    /// <summary>The sunken pill behind counters (coins, gems) in bars.</summary>
    public static Sprite Pill { get; } = Sprite.FromShape("Look/Pill", new Vector2(300f, 90f), ShapeArt.Pill);

    public static Sprite TopBar { get; } = Sprite.FromShape("Look/TopBar", new Vector2(1080f, 160f), ShapeArt.TopBar);

    public static Sprite Coin { get; } = Sprite.FromShape("Look/Coin", new Vector2(64f, 64f), ShapeArt.Coin);

    public static Sprite Gem { get; } = Sprite.FromShape("Look/Gem", new Vector2(64f, 64f), ShapeArt.Gem);

    /// <summary>The emblem of a won round.</summary>
    public static Sprite Star { get; } = Sprite.FromShape("Look/Star", new Vector2(256f, 256f), ShapeArt.Star);

    /// <summary>The emblem of a lost round.</summary>
    public static Sprite Skull { get; } = Sprite.FromShape("Look/Skull", new Vector2(256f, 256f), ShapeArt.Skull);

    /// <summary>The pause sign, white, for a round button.</summary>
    public static Sprite PauseSign { get; } = Sprite.FromShape("Look/PauseSign", new Vector2(64f, 64f), ShapeArt.Pause);

    /// <summary>A small white glowing dot (tint it): loading indicators, flights.</summary>
    public static Sprite Dot { get; } = Sprite.FromShape("Look/Dot", new Vector2(48f, 48f), ShapeArt.Dot);
}
