/*
 * Paints one knight and four enemies as stacks of filled shapes placed by fractions of the bounds
 * handed in, keeping no state between calls beyond fixed colours. Paint order is depth: later
 * shapes cover earlier ones, so moving a call changes what hides what. The body shapes take their
 * brushes from the ink, which decides between colours and white. Parts under ink.Details use plain
 * colours and are skipped for a silhouette, so a new shape must follow one of these two ways or it
 * will show up coloured in the white version. No drawer calls Shadow; the caller paints it
 * separately, in bounds of its own.
 */
using System.Numerics;
using Vantrel.Content.Look;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>
/// The drawers of the characters, each in its bounds (y up, feet at the bottom edge): the knight
/// facing right, the enemies facing left towards it, every one with eyes. Each draws either in its
/// colours or as a white silhouette of the same outline.
/// </summary>
internal static class CharacterArt
{
    /// <summary>
    /// Colours just the sword blade. The armour comes from KnightColours, so a skin changes the
    /// armour and leaves the blade as it is.
    /// </summary>
    private static readonly Color _steel = Color.FromHex("#C9D2E8");
    /// <summary>
    /// Fills the visor slit and the pupils; no contour is stroked with it.
    /// </summary>
    private static readonly Color _outline = Color.FromHex("#120A24");
    /// <summary>
    /// Base tone: the blob's body, base and mouth are lighter or darker shades of it, so changing
    /// it recolours them together.
    /// </summary>
    private static readonly Color _slime = Color.FromHex("#5DDB6A");
    private static readonly Color _batFur = Color.FromHex("#7A4FC9");
    private static readonly Color _batWing = Color.FromHex("#4B2E8A");
    private static readonly Color _bone = Color.FromHex("#E9E4F7");
    private static readonly Color _stone = Color.FromHex("#9A8A78");
    private static readonly Color _moss = Color.FromHex("#6BBF59");
    private static readonly Color _eyeWhite = Color.FromHex("#FFFFFF");

    /// <summary>The soft ellipse under every character.</summary>
    public static void Shadow(Painter painter, Rect bounds) =>
        painter.FillEllipse(bounds.Center, bounds.Size * 0.5f, Brush.Radial(Palette.Shadow.WithAlpha(0.7f), Palette.Shadow.WithAlpha(0f)));

    /// <summary>The knight: plumed helmet with a visor slit, steel armour, a round shield and a raised sword.</summary>
    public static void Knight(Painter painter, Rect b, CharacterInk ink) => Knight(painter, b, ink, KnightColours.Steel);

    /// <summary>The knight painted in <paramref name="colours"/> (the skins' looks).</summary>
    public static void Knight(Painter painter, Rect b, CharacterInk ink, KnightColours colours)
    {
        // Maps fractions of the bounds to painter coordinates, with (0, 0) at the lower left. In
        // bounds at (10, 0) sized 200 by 100, P(0.80, 0.40) gives (170, 40). Where a rectangle is
        // built from P(...).X and P(...).Y, that point is its lower left corner and the size is
        // scaled separately.
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        // Circle and corner radii scale with the width alone, which keeps them round in bounds
        // that are not square. Their vertical reach then depends on the shape of the bounds: the
        // helmet's 0.22 of the width is only 0.11 of the height when the bounds are twice as tall
        // as wide.
        var w = b.Width;

        // Sword behind the arm: blade, guard, grip.
        Span<Vector2> blade = [P(0.80f, 0.40f), P(0.86f, 0.40f), P(0.86f, 0.90f), P(0.83f, 0.97f), P(0.80f, 0.90f)];
        painter.FillPolygon(blade, ink.Vertical(Color.White, _steel));
        // The guard spans x 0.73 to 0.93, so its middle, 0.83, lies under the blade's tip. The
        // grip below runs from y 0.28 to 0.37 and ends where the guard begins; move the three
        // together.
        painter.FillRect(new Rect(P(0.73f, 0.37f).X, P(0.73f, 0.37f).Y, w * 0.20f, b.Height * 0.035f), ink.Of(Palette.Coin), w * 0.015f);
        painter.FillRect(new Rect(P(0.81f, 0.28f).X, P(0.81f, 0.28f).Y, w * 0.04f, b.Height * 0.09f), ink.Of(Palette.CoinRim));

        // Legs and boots.
        painter.FillRect(new Rect(P(0.33f, 0f).X, b.Y, w * 0.13f, b.Height * 0.2f), ink.Of(colours.ArmourDark), w * 0.03f);
        painter.FillRect(new Rect(P(0.53f, 0f).X, b.Y, w * 0.13f, b.Height * 0.2f), ink.Of(colours.ArmourDark), w * 0.03f);

        // Breastplate and belt.
        painter.FillRect(new Rect(P(0.26f, 0.16f).X, P(0.26f, 0.16f).Y, w * 0.48f, b.Height * 0.38f), ink.Vertical(colours.Armour, colours.ArmourDark), w * 0.1f);
        // The brown is fixed for all skins, yet still goes through the ink because the belt is
        // also painted in the silhouette.
        painter.FillRect(new Rect(P(0.26f, 0.22f).X, P(0.26f, 0.22f).Y, w * 0.48f, b.Height * 0.05f), ink.Of(Color.FromHex("#5A3B1E")));
        if (ink.Details)
        {
            // The buckle is 0.06 high against the belt's 0.05 and starts 0.005 lower, so it
            // overhangs the belt equally above and below.
            painter.FillRect(new Rect(P(0.46f, 0.215f).X, P(0.46f, 0.215f).Y, w * 0.08f, b.Height * 0.06f), Palette.Coin, w * 0.01f);
            painter.FillEllipse(P(0.40f, 0.45f), new Vector2(w * 0.06f, b.Height * 0.04f), Color.White.WithAlpha(0.45f));
        }

        // Helmet with a plume and a visor slit looking right.
        painter.FillEllipse(P(0.50f, 0.93f), new Vector2(w * 0.16f, b.Height * 0.07f), ink.Of(colours.Plume));
        // Painted after the plume, so the helmet hides the plume's lower part and leaves the crest
        // showing.
        painter.FillCircle(P(0.50f, 0.72f), w * 0.22f, ink.Vertical(Color.White, colours.Armour));
        painter.FillRect(new Rect(P(0.30f, 0.58f).X, P(0.30f, 0.58f).Y, w * 0.40f, b.Height * 0.08f), ink.Of(colours.ArmourDark), w * 0.03f);
        if (ink.Details)
        {
            painter.FillRect(new Rect(P(0.49f, 0.70f).X, P(0.49f, 0.70f).Y, w * 0.22f, b.Height * 0.045f), _outline, w * 0.02f);
            painter.FillCircle(P(0.62f, 0.722f), w * 0.025f, Palette.Gem);
            painter.FillEllipse(P(0.42f, 0.81f), new Vector2(w * 0.06f, b.Height * 0.03f), Color.White.WithAlpha(0.7f));
        }

        // Round shield on the near arm.
        painter.FillEllipse(P(0.28f, 0.38f), new Vector2(w * 0.17f, b.Height * 0.16f), ink.Of(colours.Trim));
        // The inner face is smaller than the trim ellipse beneath it by 0.03 of the width and
        // 0.025 of the height; that difference is the visible rim.
        painter.FillEllipse(P(0.28f, 0.38f), new Vector2(w * 0.14f, b.Height * 0.135f), ink.Vertical(colours.ShieldTop, colours.ShieldBottom));
        if (ink.Details)
        {
            painter.FillCircle(P(0.28f, 0.38f), w * 0.04f, Palette.Coin);
        }
    }

    /// <summary>A slime blob: a glossy dome with big eyes looking left and a small mouth.</summary>
    public static void Blob(Painter painter, Rect b, CharacterInk ink)
    {
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        var w = b.Width;
        painter.FillEllipse(P(0.5f, 0.42f), new Vector2(w * 0.46f, b.Height * 0.42f), ink.Vertical(Palette.Shade(_slime, 0.25f), Palette.Shade(_slime, -0.25f)));
        // Squares off the foot of the dome, which would otherwise curve in to a single point at
        // the ground. It has the dome's width, 0.04 to 0.96, and the shade in which the dome's
        // gradient ends, so the two read as one body.
        painter.FillRect(new Rect(P(0.04f, 0f).X, b.Y, w * 0.92f, b.Height * 0.22f), ink.Of(Palette.Shade(_slime, -0.25f)), b.Height * 0.1f);
        if (!ink.Details)
        {
            return;
        }

        painter.FillEllipse(P(0.34f, 0.7f), new Vector2(w * 0.12f, b.Height * 0.07f), Color.White.WithAlpha(0.55f));
        // The eyes' midpoint is x 0.45, left of the body's centre, which together with the pupils'
        // negative offset turns the face towards the knight.
        Eyes(painter, P(0.32f, 0.5f), P(0.58f, 0.5f), w * 0.1f, w * 0.05f, new Vector2(-w * 0.03f, 0f));
        painter.FillEllipse(P(0.44f, 0.3f), new Vector2(w * 0.08f, b.Height * 0.04f), Palette.Shade(_slime, -0.6f));
    }

    /// <summary>A bat: a furry body between two scalloped wings, pointed ears, eyes and fangs; it hovers above its shadow.</summary>
    public static void Bat(Painter painter, Rect b, CharacterInk ink)
    {
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        var w = b.Width;
        // The inward points, such as (0.14, 0.6) and (0.3, 0.52), make the scallops, so the
        // polygon fill has to handle concave outlines. The right wing and ear mirror the left ones
        // about x 0.5, each pair of x values adding up to 1; change both sides together.
        Span<Vector2> left = [P(0.42f, 0.6f), P(0.02f, 0.82f), P(0.06f, 0.56f), P(0.14f, 0.6f), P(0.2f, 0.46f), P(0.3f, 0.52f), P(0.4f, 0.4f)];
        Span<Vector2> right = [P(0.58f, 0.6f), P(0.98f, 0.82f), P(0.94f, 0.56f), P(0.86f, 0.6f), P(0.8f, 0.46f), P(0.7f, 0.52f), P(0.6f, 0.4f)];
        painter.FillPolygon(left, ink.Of(_batWing));
        painter.FillPolygon(right, ink.Of(_batWing));
        Span<Vector2> earLeft = [P(0.36f, 0.72f), P(0.4f, 0.9f), P(0.46f, 0.74f)];
        Span<Vector2> earRight = [P(0.54f, 0.74f), P(0.6f, 0.9f), P(0.64f, 0.72f)];
        painter.FillPolygon(earLeft, ink.Of(_batFur));
        painter.FillPolygon(earRight, ink.Of(_batFur));
        // Covers the wing roots. Its lower edge, 0.58 - 0.20 = 0.38, is the bat's lowest point,
        // and the empty space below makes it hover.
        painter.FillEllipse(P(0.5f, 0.58f), new Vector2(w * 0.17f, b.Height * 0.2f), ink.Vertical(Palette.Shade(_batFur, 0.2f), Palette.Shade(_batFur, -0.2f)));
        if (!ink.Details)
        {
            return;
        }

        Eyes(painter, P(0.43f, 0.62f), P(0.56f, 0.62f), w * 0.045f, w * 0.025f, new Vector2(-w * 0.012f, 0f));
        Span<Vector2> fangLeft = [P(0.45f, 0.48f), P(0.48f, 0.48f), P(0.465f, 0.42f)];
        Span<Vector2> fangRight = [P(0.52f, 0.48f), P(0.55f, 0.48f), P(0.535f, 0.42f)];
        painter.FillPolygon(fangLeft, Color.White);
        painter.FillPolygon(fangRight, Color.White);
    }

    /// <summary>A floating skull: a pale cranium and jaw with hollow eyes that glow red.</summary>
    public static void Skull(Painter painter, Rect b, CharacterInk ink)
    {
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        var w = b.Width;
        // The halo comes first to stay behind the bone, and is left out of the silhouette because
        // it is wider than the skull and would swell the outline.
        if (ink.Details)
        {
            painter.FillCircle(P(0.5f, 0.6f), w * 0.5f, Brush.Radial(Palette.Damage.WithAlpha(0.28f), Palette.Damage.WithAlpha(0f)));
        }

        painter.FillRect(new Rect(P(0.3f, 0.22f).X, P(0.3f, 0.22f).Y, w * 0.4f, b.Height * 0.22f), ink.Of(Palette.Shade(_bone, -0.15f)), w * 0.07f);
        // Overlaps the top of the jaw, so the two merge into one outline. In square bounds it
        // reaches down to 0.60 - 0.34 = 0.26, while the jaw goes on to 0.22.
        painter.FillCircle(P(0.5f, 0.6f), w * 0.34f, ink.Vertical(_bone, Palette.Shade(_bone, -0.18f)));
        if (!ink.Details)
        {
            return;
        }

        var hollow = Palette.Shade(Palette.BackgroundTop, -0.2f);
        painter.FillEllipse(P(0.36f, 0.56f), new Vector2(w * 0.1f, b.Height * 0.1f), hollow);
        painter.FillEllipse(P(0.62f, 0.56f), new Vector2(w * 0.1f, b.Height * 0.1f), hollow);
        // The glow sits 0.02 left of and 0.01 below each socket's centre, which makes the skull
        // look left.
        painter.FillCircle(P(0.34f, 0.55f), w * 0.04f, Palette.Damage);
        painter.FillCircle(P(0.6f, 0.55f), w * 0.04f, Palette.Damage);
        Span<Vector2> nose = [P(0.47f, 0.44f), P(0.53f, 0.44f), P(0.5f, 0.5f)];
        painter.FillPolygon(nose, hollow);
        // Four dark slits with left edges at x 0.36, 0.44, 0.52 and 0.60; the bone left between
        // them reads as teeth. They follow the cranium, which could otherwise cover their upper
        // ends.
        for (var i = 0; i < 4; i++)
        {
            painter.FillRect(new Rect(P(0.36f + (i * 0.08f), 0.24f).X, P(0f, 0.24f).Y, w * 0.035f, b.Height * 0.1f), hollow);
        }

        painter.FillEllipse(P(0.38f, 0.8f), new Vector2(w * 0.1f, b.Height * 0.05f), Color.White.WithAlpha(0.6f));
    }

    /// <summary>A stone golem: a heavy boulder body, big fists, a small head with glowing eyes, cracks and moss.</summary>
    public static void Golem(Painter painter, Rect b, CharacterInk ink)
    {
        Vector2 P(float x, float y) => new(b.X + (x * b.Width), b.Y + (y * b.Height));
        var w = b.Width;
        // Shared by the legs, the lower end of the body and fist gradients, and the cracks.
        var dark = Palette.Shade(_stone, -0.3f);
        painter.FillRect(new Rect(P(0.28f, 0f).X, b.Y, w * 0.16f, b.Height * 0.2f), ink.Of(dark), w * 0.04f);
        painter.FillRect(new Rect(P(0.56f, 0f).X, b.Y, w * 0.16f, b.Height * 0.2f), ink.Of(dark), w * 0.04f);
        painter.FillRect(new Rect(P(0.18f, 0.14f).X, P(0.18f, 0.14f).Y, w * 0.64f, b.Height * 0.56f), ink.Vertical(Palette.Shade(_stone, 0.15f), dark), w * 0.14f);
        // The left fist touches the bounds' left edge (0.14 - 0.14 = 0), so a larger radius would
        // spill out. It is bigger and lower than the right one.
        painter.FillCircle(P(0.14f, 0.3f), w * 0.14f, ink.Vertical(_stone, dark));
        painter.FillCircle(P(0.86f, 0.34f), w * 0.13f, ink.Vertical(_stone, dark));
        painter.FillRect(new Rect(P(0.32f, 0.66f).X, P(0.32f, 0.66f).Y, w * 0.36f, b.Height * 0.26f), ink.Vertical(Palette.Shade(_stone, 0.2f), _stone), w * 0.08f);
        if (!ink.Details)
        {
            return;
        }

        painter.FillEllipse(P(0.42f, 0.79f), new Vector2(w * 0.045f, b.Height * 0.025f), Palette.Gem);
        painter.FillEllipse(P(0.56f, 0.79f), new Vector2(w * 0.045f, b.Height * 0.025f), Palette.Gem);
        // Laid over the eyes and the stone around them, fading to nothing at its rim, so it needs
        // the eyes painted first.
        painter.FillCircle(P(0.42f, 0.79f), w * 0.08f, Brush.Radial(Palette.Gem.WithAlpha(0.35f), Palette.Gem.WithAlpha(0f)));
        painter.FillCircle(P(0.56f, 0.79f), w * 0.08f, Brush.Radial(Palette.Gem.WithAlpha(0.35f), Palette.Gem.WithAlpha(0f)));
        // The first two lines share the point (0.5, 0.44) and form one bent crack; the third
        // stands alone.
        painter.Line(P(0.4f, 0.6f), P(0.5f, 0.44f), w * 0.015f, dark);
        painter.Line(P(0.5f, 0.44f), P(0.46f, 0.3f), w * 0.015f, dark);
        painter.Line(P(0.62f, 0.55f), P(0.7f, 0.42f), w * 0.012f, dark);
        painter.FillEllipse(P(0.36f, 0.68f), new Vector2(w * 0.1f, b.Height * 0.025f), _moss);
        painter.FillEllipse(P(0.72f, 0.66f), new Vector2(w * 0.06f, b.Height * 0.02f), _moss);
    }

    /// <summary>Two eyes: whites and pupils set off by <paramref name="look"/>, with a glint.</summary>
    private static void Eyes(Painter painter, Vector2 left, Vector2 right, float radius, float pupil, Vector2 look)
    {
        foreach (var eye in (ReadOnlySpan<Vector2>)[left, right])
        {
            painter.FillCircle(eye, radius, _eyeWhite);
            // The offset plus the pupil's radius must stay below the eye's radius to keep the
            // pupil within the white: 0.03 + 0.05 against 0.1 for the blob, 0.012 + 0.025 against
            // 0.045 for the bat.
            painter.FillCircle(eye + look, pupil, _outline);
            // The glint moves with the pupil and stays inside it, reaching about 0.8 of the
            // pupil's radius from its centre.
            painter.FillCircle(eye + look + new Vector2(pupil * 0.35f, pupil * 0.35f), pupil * 0.3f, Color.White);
        }
    }
}
