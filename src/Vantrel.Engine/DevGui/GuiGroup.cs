using System.Numerics;

namespace Vantrel.Engine.DevGui;

/// <summary>
/// A group being laid out: children flow from the inner top-left corner along one axis, each after
/// the previous one and the style's spacing; the group grows to hold them.
/// </summary>
internal struct GuiGroup
{
    public bool Horizontal;

    /// <summary>The outer top-left corner.</summary>
    public Vector2 Start;

    /// <summary>The inner top-left corner, where the first child goes.</summary>
    public Vector2 Origin;

    /// <summary>The length used along the flow axis.</summary>
    public float Used;

    /// <summary>The largest child across the flow axis.</summary>
    public float Extent;

    public int Count;

    public float Spacing;

    public GuiStyle? Style;

    /// <summary>The index of the group's background item, or -1 when it draws none.</summary>
    public int BackgroundIndex;

    public float? Width;

    public float? Height;

    /// <summary>An area: placed at a fixed rect, it does not take space in its parent.</summary>
    public Rect? Fixed;

    /// <summary>The scroll view this area is, or null.</summary>
    public GuiScrollState? Scroll;

    /// <summary>Whether a scroll view was placed in its parent's flow and takes its space there.</summary>
    public bool InFlow;

    /// <summary>The rect a scroll view clips its content to.</summary>
    public Rect ClipRect;

    /// <summary>Where the next child goes.</summary>
    public readonly Vector2 Next
    {
        get
        {
            var offset = Used + (Count > 0 ? Spacing : 0f);
            return Horizontal ? new Vector2(Origin.X + offset, Origin.Y) : new Vector2(Origin.X, Origin.Y + offset);
        }
    }

    /// <summary>Takes the space of a child of <paramref name="size"/> placed at <see cref="Next"/>.</summary>
    public void Advance(Vector2 size)
    {
        Used += (Count > 0 ? Spacing : 0f) + (Horizontal ? size.X : size.Y);
        Extent = MathF.Max(Extent, Horizontal ? size.Y : size.X);
        Count++;
    }

    /// <summary>The size the children take.</summary>
    public readonly Vector2 ContentSize => Horizontal ? new Vector2(Used, Extent) : new Vector2(Extent, Used);
}
