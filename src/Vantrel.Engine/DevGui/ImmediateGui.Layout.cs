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
        if (_groups.Count < 2 || _groups[^1].Fixed is null)
        {
            throw new InvalidOperationException("EndArea does not match a BeginArea.");
        }

        _groups.RemoveAt(_groups.Count - 1);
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
            if (_groups[^1].Fixed is not null)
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
