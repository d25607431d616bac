using System.Numerics;

namespace Vantrel.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed relative to the parent's rectangle by anchors
/// (fractions of the parent's rectangle), a pivot (a fraction of its own rectangle), an anchored
/// position (the pivot's offset from the anchor point) and a size delta (the size beyond the span of
/// the anchors). Under a parent that is not a rect transform, the parent's rectangle is empty at its
/// origin, so the anchored position is the local position and the size delta is the size.
/// </summary>
/// <remarks>
/// The local position is derived: it follows the parent's rectangle, so resizing a parent moves and
/// stretches its anchored children. Setting <see cref="Transform.LocalPosition"/> sets the anchored
/// position (x, y) and the depth (z).
/// </remarks>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 _half = new(0.5f, 0.5f);

    private float _depth;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = _half;

    public Vector2 AnchorMax { get; set; } = _half;

    public Vector2 Pivot { get; set; } = _half;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rectangle in local space, relative to the pivot (its corner is at -pivot * size).</summary>
    public Rect Rect => AroundPivot(Size);

    /// <summary>
    /// <see cref="Rect"/> under a parent rectangle the caller already knows (a walk down the tree
    /// carries it), so the parents' rectangles are not worked out again at every level.
    /// </summary>
    internal Rect RectWithin(Rect parentRect)
    {
        var span = AnchorMax - AnchorMin;
        return AroundPivot(span == Vector2.Zero ? SizeDelta : (parentRect.Size * span) + SizeDelta);
    }

    /// <summary><see cref="Transform.LocalPosition"/> under a parent rectangle the caller already knows.</summary>
    internal Vector3 LocalPositionWithin(Rect parentRect) => new(AnchorPointWithin(parentRect) + AnchoredPosition, _depth);

    /// <summary>The rectangle's size: the anchors' span of the parent's rectangle plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            // Anchored at one point, the rectangle keeps its own size whatever the parent's, so the
            // parents' rectangles up the tree are not worked out for nothing.
            var span = AnchorMax - AnchorMin;
            return span == Vector2.Zero ? SizeDelta : (ParentRect.Size * span) + SizeDelta;
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var point = AnchorReferencePoint + AnchoredPosition;
            return new Vector3(point, _depth);
        }

        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReferencePoint;
            _depth = value.Z;
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var delta = value - OffsetMin;
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var delta = value - OffsetMax;
            SizeDelta += delta;
            AnchoredPosition += delta * Pivot;
        }
    }

    /// <summary>The parent's rectangle in the parent's local space; empty at the origin under a plain parent.</summary>
    public Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Sets anchors, pivot, anchored position and size delta so the rectangle fills the parent's.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Makes the size along one axis (0 = x, 1 = y) equal to <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect.Size;
        var delta = SizeDelta;
        if (axis == 0)
        {
            delta.X = size - (parentSize.X * (AnchorMax.X - AnchorMin.X));
        }
        else if (axis == 1)
        {
            delta.Y = size - (parentSize.Y * (AnchorMax.Y - AnchorMin.Y));
        }
        else
        {
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "The axis is 0 (x) or 1 (y).");
        }

        SizeDelta = delta;
    }

    /// <summary>Writes the rectangle's corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }

        var rect = Rect;
        var matrix = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.Y + rect.Height, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.X + rect.Width, rect.Y, 0f), matrix);
    }

    private Vector2 AnchorReferencePoint => AnchorPointWithin(ParentRect);

    private Rect AroundPivot(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    private Vector2 AnchorPointWithin(Rect parent)
    {
        var anchor = AnchorMin + ((AnchorMax - AnchorMin) * Pivot);
        return parent.Min + (parent.Size * anchor);
    }
}
