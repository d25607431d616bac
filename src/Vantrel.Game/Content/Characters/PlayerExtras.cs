using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Characters;

/// <summary>
/// What the knight carries besides its combat parts: the holder of the worn skin's look, on its body
/// so the look follows the body's motion, and the reach that takes the pickups coming to it.
/// </summary>
internal static class PlayerExtras
{
    /// <summary>The reach around the knight's chest, in world units.</summary>
    public const float ReachRadius = 0.55f;

    /// <summary>The middle of the reach above the knight's feet.</summary>
    public static readonly Vector3 ReachCenter = new(0f, 0.9f, 0f);

    public static void Add(SceneObject root, Transform body, SpriteRenderer bodyRenderer)
    {
        var holder = new SceneObject("Skin");
        holder.Transform.SetParent(body, keepWorldPlacement: false);
        holder.AddComponent<SkinBehaviour>().baseLook = bodyRenderer;

        var reach = root.AddComponent<SphereCollider3D>();
        reach.Kind = ColliderKind.Trigger;
        reach.Radius = ReachRadius;
        reach.Center = ReachCenter;
    }
}
