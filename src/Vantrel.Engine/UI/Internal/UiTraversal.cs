using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Walks a canvas's active subtree depth first, children in sibling order (the drawing order),
/// carrying the canvas-group alpha and gates and the mask clip down the tree. Drawing and hit-testing
/// both walk with it, so what is hit is exactly what is drawn. The visitor is a struct passed by
/// reference, so a walk allocates nothing.
/// </summary>
internal static class UiTraversal
{
    public static void Walk<TVisitor>(Canvas canvas, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        var root = new UiNode(Matrix3x2.Identity, Matrix3x2.Identity, default, 1f, true, true, false, default, false);
        Visit(canvas.SceneObject, root, isCanvas: true, ref visitor);
    }

    private static void Visit<TVisitor>(SceneObject sceneObject, in UiNode parent, bool isCanvas, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The canvas itself sits at the origin of canvas space whatever its transform says. Below it
        // each rect follows from the parent's, which the walk carries down (a plain parent's is empty).
        Matrix3x2 local;
        Rect rect;
        var rectTransform = sceneObject.RectTransform;
        if (isCanvas)
        {
            local = Matrix3x2.Identity;
            rect = rectTransform?.Rect ?? default;
        }
        else if (rectTransform is not null)
        {
            local = Matrices.To2D(rectTransform.LocalMatrixAt(rectTransform.LocalPositionWithin(parent.Rect)));
            rect = rectTransform.RectWithin(parent.Rect);
        }
        else
        {
            local = Matrices.To2D(sceneObject.Transform.LocalMatrix);
            rect = default;
        }

        var toCanvas = local * parent.ToCanvas;
        var alpha = parent.Alpha;
        var interactable = parent.Interactable;
        var blocks = parent.BlocksRaycasts;
        var masks = false;
        var components = sceneObject.Components;
        var gatesOrMasks = sceneObject.HasRole(ComponentRoles.CanvasGroup | ComponentRoles.RectMask);
        for (var i = 0; gatesOrMasks && i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group when group.IgnoreParentGroups:
                    alpha = group.Alpha;
                    interactable = group.Interactable;
                    blocks = group.BlocksRaycasts;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    blocks &= group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    masks = true;
                    break;
            }
        }

        var hasClip = parent.HasClip;
        var clip = parent.Clip;
        if (masks)
        {
            var bounds = BoundsInCanvas(rect, toCanvas);
            clip = hasClip ? Intersect(clip, bounds) : bounds;
            hasClip = true;
        }

        var node = new UiNode(local, toCanvas, rect, alpha, interactable, blocks, hasClip, clip, masks);
        if (!visitor.Enter(sceneObject, node))
        {
            return;
        }

        var children = sceneObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].SceneObject, node, isCanvas: false, ref visitor);
        }

        visitor.Leave(sceneObject, node);
    }

    /// <summary>The axis-aligned box around a local rect once mapped into canvas units.</summary>
    public static Rect BoundsInCanvas(Rect rect, in Matrix3x2 toCanvas) => Matrices.Bounds(rect, toCanvas);

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
