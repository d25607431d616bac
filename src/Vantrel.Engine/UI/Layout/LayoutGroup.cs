using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Arranges the active children of its rect along one axis, in sibling order: inside
/// <see cref="Padding"/>, <see cref="Spacing"/> apart, aligned by <see cref="ChildAlignment"/> (one
/// of the nine anchors). With <see cref="ControlChildWidth"/> or <see cref="ControlChildHeight"/> it
/// sets children's sizes to their preferred sizes (see <see cref="LayoutSizes"/>), stretched to fill
/// the group when <see cref="ForceExpandWidth"/> or <see cref="ForceExpandHeight"/> is set; otherwise
/// children keep their sizes. Children are anchored to the group's top-left corner.
/// </summary>
/// <remarks>
/// The layout is rebuilt after every frame (after tweens, before drawing) by the outermost group of a
/// nest, which rebuilds the groups below it; <see cref="RebuildImmediate"/> does it at once for code
/// that reads positions in the same frame.
/// </remarks>
[ExecutionOrder(-100)]
public abstract class LayoutGroup : SceneComponent, IAfterFrameCallback
{
    private readonly int _axis;
    private readonly List<RectTransform> _items = [];
    private readonly List<LayoutGroup> _nested = [];

    private protected LayoutGroup(int axis) => _axis = axis;

    public RectPadding Padding { get; set; }

    public float Spacing { get; set; }

    public TextAlignment ChildAlignment { get; set; } = TextAlignment.UpperLeft;

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ForceExpandWidth { get; set; }

    public bool ForceExpandHeight { get; set; }

    /// <summary>Lays children out last to first instead.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>The size the children need: their preferred sizes along the axis plus spacing, the largest across it, plus padding.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var main = 0f;
            var cross = 0f;
            CollectChildren();
            foreach (var child in _items)
            {
                var size = ChildSize(child, Vector2.Zero, expand: false);
                main += Main(size);
                cross = MathF.Max(cross, Cross(size));
            }

            main += Spacing * Math.Max(0, _items.Count - 1);
            return FromAxes(main + Main(PaddingSize), cross + Cross(PaddingSize));
        }
    }

    /// <summary>Sets the children's positions (and sizes, where controlled) now, then rebuilds the groups among them.</summary>
    public void RebuildImmediate()
    {
        if (SceneObject.RectTransform is not { } rect)
        {
            return;
        }

        var inner = rect.Rect.Size - PaddingSize;
        CollectChildren();
        var count = _items.Count;
        var total = 0f;
        foreach (var child in _items)
        {
            total += Main(ChildSize(child, inner, expand: false));
        }

        if (count == 0)
        {
            RebuildNestedGroups();
            return;
        }

        total += Spacing * (count - 1);
        var extra = Main(inner) - total;
        var expandMain = _axis == 0 ? ForceExpandWidth : ForceExpandHeight;
        var grow = expandMain && extra > 0f && ControlsMain ? extra / count : 0f;
        var (alignX, alignY) = ChildAlignment.Fractions();
        var alignMain = _axis == 0 ? alignX : alignY;
        var alignCross = _axis == 0 ? alignY : alignX;
        var cursor = grow > 0f ? 0f : MathF.Max(0f, extra) * alignMain;
        for (var i = 0; i < count; i++)
        {
            var child = _items[ReverseArrangement ? count - 1 - i : i];
            var size = ChildSize(child, inner, expand: true);
            if (ControlsMain)
            {
                size = FromAxes(Main(size) + grow, Cross(size));
            }

            var crossOffset = (Cross(inner) - Cross(size)) * alignCross;
            var topLeft = _axis == 0
                ? new Vector2(Padding.Left + cursor, Padding.Top + crossOffset)
                : new Vector2(Padding.Left + crossOffset, Padding.Top + cursor);
            Place(child, topLeft, size);
            cursor += Main(size) + Spacing;
        }

        RebuildNestedGroups();
    }

    /// <summary>
    /// Rebuilds, in hierarchy order, the nearest enabled groups below this one: those reached through
    /// objects without an enabled group (a scroll view's viewport, a disabled group), each of which
    /// rebuilds its own. A live group finds them among the runtime's running groups, a detached one by
    /// walking its subtree.
    /// </summary>
    private void RebuildNestedGroups()
    {
        if (Runtime is not { } runtime)
        {
            RebuildGroupsBelow(Transform);
            return;
        }

        _nested.Clear();
        var running = runtime.RunningLayoutGroups.All;
        for (var i = 0; i < running.Count; i++)
        {
            var group = running[i];
            if (!ReferenceEquals(group, this) && group.IsActiveAndEnabled && ReferenceEquals(GroupOn(group.Transform), group)
                && ReachesThrough(group))
            {
                _nested.Add(group);
            }
        }

        StableOrder.Sort(_nested, static (a, b) => HierarchyOrder.IsAfter(a.SceneObject, b.SceneObject, a.Runtime!.Scenes.AllScenes));
        for (var i = 0; i < _nested.Count; i++)
        {
            _nested[i].RebuildImmediate();
        }
    }

    /// <summary>Whether this group's rebuild reaches <paramref name="group"/>: it lies below this one with no enabled group between.</summary>
    private bool ReachesThrough(LayoutGroup group)
    {
        for (var t = group.Transform.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, Transform))
            {
                return true;
            }

            if (GroupOn(t) is { Enabled: true })
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Rebuilds the nearest groups below <paramref name="parent"/> by walking its subtree, through objects without an enabled group.</summary>
    private static void RebuildGroupsBelow(Transform parent)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (GroupOn(child) is { Enabled: true } group)
            {
                group.RebuildImmediate();
            }
            else
            {
                RebuildGroupsBelow(child);
            }
        }
    }

    void IAfterFrameCallback.OnAfterFrame()
    {
        // Nested groups (at any depth) are rebuilt by the outermost one, top down, so each sees its final size.
        if (NearestGroupAbove(Transform) is not { Enabled: true })
        {
            RebuildImmediate();
        }
    }

    protected internal override void OnEnable() => Runtime?.RunningLayoutGroups.Add(this);

    protected internal override void OnDisable() => Runtime?.RunningLayoutGroups.Remove(this);

    /// <summary>The group of the nearest ancestor that carries one, enabled or not, or null.</summary>
    private static LayoutGroup? NearestGroupAbove(Transform transform)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            if (GroupOn(t) is { } group)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>The first live layout group on the object of <paramref name="transform"/>, or null.</summary>
    private static LayoutGroup? GroupOn(Transform transform) =>
        transform.SceneObject.HasRole(ComponentRoles.LayoutGroup) ? transform.SceneObject.GetComponent<LayoutGroup>() : null;

    private bool ControlsMain => _axis == 0 ? ControlChildWidth : ControlChildHeight;

    private Vector2 PaddingSize => new(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);

    /// <summary>A child's size: preferred where controlled (the full cross size when expanding across), else its own.</summary>
    private Vector2 ChildSize(RectTransform child, Vector2 inner, bool expand)
    {
        var own = child.Rect.Size;
        var preferred = ControlChildWidth || ControlChildHeight ? LayoutSizes.Preferred(child) : own;
        var width = ControlChildWidth ? preferred.X : own.X;
        var height = ControlChildHeight ? preferred.Y : own.Y;
        if (expand && _axis == 1 && ControlChildWidth && ForceExpandWidth)
        {
            width = inner.X;
        }

        if (expand && _axis == 0 && ControlChildHeight && ForceExpandHeight)
        {
            height = inner.Y;
        }

        return new Vector2(width, height);
    }

    /// <summary>Anchors the child to the group's top-left corner and places its rect's top-left corner at <paramref name="topLeft"/> (y down).</summary>
    private static void Place(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(topLeft.X + (child.Pivot.X * size.X), -topLeft.Y - ((1f - child.Pivot.Y) * size.Y));
    }

    /// <summary>Gathers the children that take part in layout, in sibling order, into the reused list.</summary>
    private void CollectChildren()
    {
        _items.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform rect && LayoutSizes.TakesPart(rect))
            {
                _items.Add(rect);
            }
        }
    }

    private float Main(Vector2 v) => _axis == 0 ? v.X : v.Y;

    private float Cross(Vector2 v) => _axis == 0 ? v.Y : v.X;

    private Vector2 FromAxes(float main, float cross) => _axis == 0 ? new Vector2(main, cross) : new Vector2(cross, main);
}
