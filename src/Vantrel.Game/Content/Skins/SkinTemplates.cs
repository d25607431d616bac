using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Skins;

/// <summary>
/// The looks of the skins: each a template named after its skin with "Look", a knight drawn in the
/// skin's colours, placed by the middle of its feet like the player's own body so that it covers it
/// exactly. One shared instance each (pools key by identity).
/// </summary>
public static class SkinTemplates
{
    /// <summary>The order the skin's look draws in: over the player's body, under its hurt flashes.</summary>
    public const int LookSortingOrder = 1;

    public static IReadOnlyList<Template> All { get; } = [.. SkinLooks.All.Select(Look)];

    private static Template Look(SkinLook look) => new(look.SkinName + "Look", () =>
    {
        var root = new SceneObject(look.SkinName + "Look");
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.Sprite;
        renderer.SortingOrder = LookSortingOrder;
        root.Transform.LocalPosition = Vector3.Zero;
        return root;
    });
}
