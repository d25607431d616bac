using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Look;

/// <summary>The drawn art of the progression screens: the upgrade tree's badges and pipe, the level marks, the cover of a level change and the small signs.</summary>
public static class ProgressionSprites
{
    /// <summary>The gold-rimmed disc behind a bought upgrade.</summary>
    public static Sprite BoughtBadge { get; } = Shape("BoughtBadge", 180f, 180f, ProgressionArt.BoughtBadge);

    /// <summary>The dim veil with a padlock over an upgrade not bought yet.</summary>
    public static Sprite LockedVeil { get; } = Shape("LockedVeil", 180f, 180f, ProgressionArt.LockedVeil);

    /// <summary>The dark disc behind every upgrade icon.</summary>
    public static Sprite BadgeBase { get; } = Shape("BadgeBase", 180f, 180f, ProgressionArt.BadgeBase);

    /// <summary>The hollow frame of the pipe between two upgrades, through which the progress shows.</summary>
    public static Sprite Pipe { get; } = Shape("Pipe", 40f, 70f, ProgressionArt.Pipe);

    /// <summary>A level's mark in the zone's row: a small star badge.</summary>
    public static Sprite LevelMark { get; } = Shape("LevelMark", 64f, 64f, ProgressionArt.LevelMark);

    /// <summary>The glowing ring around the current level's mark.</summary>
    public static Sprite CurrentRing { get; } = Shape("CurrentRing", 64f, 64f, ProgressionArt.CurrentRing);

    /// <summary>The cover of a level change, swept over the whole screen.</summary>
    public static Sprite Cover { get; } = Shape("Cover", 1080f, 1920f, ProgressionArt.Cover);

    /// <summary>The play sign, white, for the resume button.</summary>
    public static Sprite ResumeSign { get; } = Shape("ResumeSign", 64f, 64f, ProgressionArt.Resume);

    /// <summary>A white cross, for a close button.</summary>
    public static Sprite CloseSign { get; } = Shape("CloseSign", 64f, 64f, ProgressionArt.Close);

    /// <summary>A round gold badge with an exclamation mark: something can be bought.</summary>
    public static Sprite Hint { get; } = Shape("Hint", 72f, 72f, ProgressionArt.Hint);

    private static Sprite Shape(string name, float width, float height, ShapeDrawer drawer) =>
        Sprite.FromShape("Look/" + name, new Vector2(width, height), drawer);
}
