using System.Numerics;

namespace Vantrel.Engine.DevGui;

public sealed partial class ImmediateGui
{
    /// <summary>Starts a row: the controls until <see cref="EndHorizontal"/> are placed left to right.</summary>
    /// <param name="style">The name of the style drawn behind the row (its padding and spacing apply); none when null.</param>
    /// <param name="width">A fixed outer width; null to fit the children.</param>
    /// <param name="height">A fixed outer height; null to fit the children.</param>
    public void BeginHorizontal(string? style = null, float? width = null, float? height = null) => BeginGroup(true, style, width, height);

    public void EndHorizontal() => EndGroup(horizontal: true);

    /// <summary>Starts a column: the controls until <see cref="EndVertical"/> are placed top to bottom.</summary>
    /// <param name="style">The name of the style drawn behind the column (its padding and spacing apply); none when null.</param>
    /// <param name="width">A fixed outer width; null to fit the children.</param>
    /// <param name="height">A fixed outer height; null to fit the children.</param>
    public void BeginVertical(string? style = null, float? width = null, float? height = null) => BeginGroup(false, style, width, height);

    public void EndVertical() => EndGroup(horizontal: false);

    /// <summary>
    /// Starts a column at a fixed <paramref name="rect"/> (GUI units) that takes no space in the
    /// group around it; its background, when the style has one, covers the whole rect. Ended by
    /// <see cref="EndArea"/>.
    /// </summary>
    public void BeginArea(Rect rect, string? style = null)
    {
        RequireFrame();
        var groupStyle = style is null ? null : _styles[style];
        var background = -1;
        if (groupStyle is not null && groupStyle.HasBackground)
        {
            background = _items.Count;
            _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, groupStyle, GuiControlState.Normal, null, 0, _scale));
            AddBlocker(rect);
        }

        var padding = groupStyle?.Padding ?? default;
        _groups.Add(new GuiGroup
        {
            Horizontal = false,
            Start = rect.Min,
            Origin = rect.Min + new Vector2(padding.Left, padding.Top),
            Spacing = groupStyle?.Spacing ?? DefaultSpacing,
            Style = groupStyle,
            BackgroundIndex = background,
            Fixed = rect,
        });
    }

    public void EndArea()
    {
        RequireFrame();
        if (_groups.Count < 2 || _groups[^1].Fixed is null || _groups[^1].Scroll is not null)
        {
            throw new InvalidOperationException("EndArea does not match a BeginArea.");
        }

        _groups.RemoveAt(_groups.Count - 1);
    }

    /// <summary>
    /// Starts a column at a fixed <paramref name="rect"/> whose content scrolls up and down inside
    /// it (inside the style's padding): it is clipped to the rect, hidden parts take no pointer, the
    /// wheel over the view scrolls it, and a bar at the right edge shows where the view is once the
    /// content is taller than the view. <paramref name="state"/> keeps the offset between frames.
    /// Ended by <see cref="EndScrollView"/>. A view at a fixed rect takes no space in the group around it.
    /// </summary>
    public void BeginScrollView(Rect rect, GuiScrollState state, string? style = null) => BeginScrollView(rect, state, style, inFlow: false);

    /// <summary>
    /// Starts a scroll view (see <see cref="BeginScrollView(Rect, GuiScrollState, string?)"/>) of
    /// <paramref name="width"/> by <paramref name="height"/> GUI units at the next place of the
    /// current group, taking that space in it.
    /// </summary>
    public void BeginScrollView(GuiScrollState state, float width, float height, string? style = null)
    {
        RequireFrame();
        var at = _groups[^1].Next;
        BeginScrollView(new Rect(at.X, at.Y, MathF.Max(0f, width), MathF.Max(0f, height)), state, style, inFlow: true);
    }

    private void BeginScrollView(Rect rect, GuiScrollState state, string? style, bool inFlow)
    {
        RequireFrame();
        ArgumentNullException.ThrowIfNull(state);
        var viewStyle = style is null ? null : _styles[style];
        if (viewStyle is not null && viewStyle.HasBackground)
        {
            _items.Add(new GuiDrawItem(GuiDrawKind.Background, rect, viewStyle, GuiControlState.Normal, null, 0, _scale));
        }

        var padding = viewStyle?.Padding ?? default;
        var view = new Rect(rect.X + padding.Left, rect.Y + padding.Top, MathF.Max(0f, rect.Width - padding.Horizontal), MathF.Max(0f, rect.Height - padding.Vertical));
        if (Input.Scroll != 0f && IsPointerOver(rect))
        {
            state.Offset -= Input.Scroll * ScrollStep;
        }

        AddBlocker(rect);
        var clip = ClipToCurrent(view);
        _items.Add(new GuiDrawItem(GuiDrawKind.ClipBegin, clip, viewStyle ?? _styles[GuiStyleSheet.Box], GuiControlState.Normal, null, 0, _scale));
        _groups.Add(new GuiGroup
        {
            Horizontal = false,
            Start = rect.Min,
            Origin = new Vector2(view.X, view.Y - state.Offset),
            Spacing = viewStyle?.Spacing ?? DefaultSpacing,
            Style = viewStyle,
            BackgroundIndex = -1,
            Fixed = rect,
            Scroll = state,
            InFlow = inFlow,
            ClipRect = clip,
        });
    }

    public void EndScrollView()
    {
        RequireFrame();
        var group = _groups[^1];
        if (_groups.Count < 2 || group.Scroll is not { } state)
        {
            throw new InvalidOperationException("EndScrollView does not match a BeginScrollView.");
        }

        _groups.RemoveAt(_groups.Count - 1);
        var rect = group.Fixed!.Value;
        var padding = group.Style?.Padding ?? default;
        var viewHeight = MathF.Max(0f, rect.Height - padding.Vertical);
        state.Measured(group.ContentSize.Y, viewHeight);
        _items.Add(new GuiDrawItem(GuiDrawKind.ClipEnd, group.ClipRect, group.Style ?? _styles[GuiStyleSheet.Box], GuiControlState.Normal, null, 0, _scale));
        if (state.MaxOffset > 0f && _styles.TryGet(GuiStyleSheet.ScrollBar, out var bar))
        {
            var length = MathF.Max(ScrollBarMinLength, rect.Height * viewHeight / state.ContentHeight);
            var top = rect.Y + ((rect.Height - length) * (state.Offset / state.MaxOffset));
            var width = bar.FixedWidth ?? 4f;
            _items.Add(new GuiDrawItem(GuiDrawKind.Background, new Rect(rect.X + rect.Width - width, top, width, length), bar, GuiControlState.Normal, null, 0, _scale));
        }

        if (group.InFlow)
        {
            var parent = _groups[^1];
            parent.Advance(rect.Size);
            _groups[^1] = parent;
            LastRect = rect;
        }
    }

    /// <summary>GUI units one notch of the wheel scrolls.</summary>
    private const float ScrollStep = 30f;

    private const float ScrollBarMinLength = 12f;

    /// <summary><paramref name="rect"/> cut to the innermost scroll view's clip, if any.</summary>
    private Rect ClipToCurrent(Rect rect)
    {
        for (var i = _groups.Count - 1; i > 0; i--)
        {
            if (_groups[i].Scroll is not null)
            {
                return Intersect(rect, _groups[i].ClipRect);
            }
        }

        return rect;
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Leaves <paramref name="units"/> of empty space along the current group's direction.</summary>
    public void Space(float units)
    {
        RequireFrame();
        var group = _groups[^1];
        group.Advance(group.Horizontal ? new Vector2(units, 0f) : new Vector2(0f, units));
        _groups[^1] = group;
    }

    /// <summary>How many groups and areas are open.</summary>
    internal int OpenGroups => _groups.Count - 1;

    /// <summary>Closes groups and areas until only <paramref name="openGroups"/> stay open (after a tool failed midway).</summary>
    internal void CloseGroupsTo(int openGroups)
    {
        while (_groups.Count - 1 > openGroups)
        {
            if (_groups[^1].Scroll is not null)
            {
                EndScrollView();
            }
            else if (_groups[^1].Fixed is not null)
            {
                EndArea();
            }
            else
            {
                EndGroup(_groups[^1].Horizontal);
            }
        }
    }

    /// <summary>The space between the children of a group without a style.</summary>
    private const float DefaultSpacing = 4f;

    private void BeginGroup(bool horizontal, string? style, float? width, float? height)
    {
        RequireFrame();
        var groupStyle = style is null ? null : _styles[style];
        var start = _groups[^1].Next;
        var background = -1;
        if (groupStyle is not null && groupStyle.HasBackground)
        {
            // The size is known only at the end; the item is put here so it is drawn under the children.
            background = _items.Count;
            _items.Add(new GuiDrawItem(GuiDrawKind.Background, new Rect(start.X, start.Y, 0f, 0f), groupStyle, GuiControlState.Normal, null, 0, _scale));
        }

        var padding = groupStyle?.Padding ?? default;
        _groups.Add(new GuiGroup
        {
            Horizontal = horizontal,
            Start = start,
            Origin = start + new Vector2(padding.Left, padding.Top),
            Spacing = groupStyle?.Spacing ?? DefaultSpacing,
            Style = groupStyle,
            BackgroundIndex = background,
            Width = width,
            Height = height,
        });
    }

    private void EndGroup(bool horizontal)
    {
        RequireFrame();
        var group = _groups[^1];
        if (_groups.Count < 2 || group.Fixed is not null || group.Horizontal != horizontal)
        {
            throw new InvalidOperationException(horizontal ? "EndHorizontal does not match a BeginHorizontal." : "EndVertical does not match a BeginVertical.");
        }

        _groups.RemoveAt(_groups.Count - 1);
        var padding = group.Style?.Padding ?? default;
        var content = group.ContentSize;
        var size = new Vector2(
            group.Width ?? group.Style?.FixedWidth ?? MathF.Max(group.Style?.MinWidth ?? 0f, content.X + padding.Horizontal),
            group.Height ?? group.Style?.FixedHeight ?? MathF.Max(group.Style?.MinHeight ?? 0f, content.Y + padding.Vertical));
        var rect = new Rect(group.Start.X, group.Start.Y, size.X, size.Y);
        if (group.BackgroundIndex >= 0)
        {
            _items[group.BackgroundIndex] = _items[group.BackgroundIndex] with { Rect = rect };
            AddBlocker(rect);
        }

        var parent = _groups[^1];
        parent.Advance(size);
        _groups[^1] = parent;
    }

    /// <summary>
    /// Places a control of <paramref name="content"/> size (inside the style's padding) at the next
    /// place of the current group: its size is the given width or height, else the style's fixed
    /// one, else the content and padding (at least the style's minimum).
    /// </summary>
    private Rect Place(Vector2 content, GuiStyle style, float? width, float? height)
    {
        var size = new Vector2(
            width ?? style.FixedWidth ?? MathF.Max(style.MinWidth, content.X + style.Padding.Horizontal),
            height ?? style.FixedHeight ?? MathF.Max(style.MinHeight, content.Y + style.Padding.Vertical));
        var group = _groups[^1];
        var at = group.Next;
        group.Advance(size);
        _groups[^1] = group;
        LastRect = new Rect(at.X, at.Y, size.X, size.Y);
        return LastRect;
    }

    /// <summary>The rect inside the style's padding.</summary>
    private static Rect Inner(Rect rect, GuiStyle style) => new(
        rect.X + style.Padding.Left,
        rect.Y + style.Padding.Top,
        MathF.Max(0f, rect.Width - style.Padding.Horizontal),
        MathF.Max(0f, rect.Height - style.Padding.Vertical));
}
