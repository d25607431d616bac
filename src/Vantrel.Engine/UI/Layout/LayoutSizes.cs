using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// The sizes layout reads from an element: a <see cref="LayoutElement"/>'s override first, then a
/// layout group's size for its children, a label's text size or an image's sprite size, else the
/// element's current size.
/// </summary>
public static class LayoutSizes
{
    /// <summary>Whether the element takes part in its parent's layout (active, not ignoring layout).</summary>
    public static bool TakesPart(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.SceneObject.ActiveSelf && OverridesOf(element) is not { IsActiveAndEnabled: true, IgnoreLayout: true };
    }

    public static Vector2 Preferred(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var size = ContentSize(element);
        if (OverridesOf(element) is { IsActiveAndEnabled: true } overrides)
        {
            size = new Vector2(
                overrides.PreferredWidth >= 0f ? overrides.PreferredWidth : size.X,
                overrides.PreferredHeight >= 0f ? overrides.PreferredHeight : size.Y);
        }

        return size;
    }

    private static LayoutElement? OverridesOf(RectTransform element) =>
        element.SceneObject.HasRole(ComponentRoles.LayoutElement) ? element.SceneObject.GetComponent<LayoutElement>() : null;

    private static Vector2 ContentSize(RectTransform element)
    {
        var components = element.SceneObject.Components;
        var sized = element.SceneObject.HasRole(ComponentRoles.LayoutGroup | ComponentRoles.Graphic);
        for (var i = 0; sized && i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { Enabled: true } group:
                    return group.PreferredSize;
                case Label { Enabled: true } label:
                    return label.PreferredSize;
                case Image { Enabled: true, Sprite: not null } image:
                    return image.PreferredSize;
            }
        }

        return element.Rect.Size;
    }
}
