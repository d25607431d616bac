using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// Finds the UI graphics under a screen point, front-most first: later canvases (by sort order) before
/// earlier ones, and within a canvas later objects in hierarchy order (drawn on top) before earlier
/// ones. Only raycast targets that are enabled on active objects count; a canvas group that does not
/// block raycasts lets the pointer through its subtree (which is not walked at all, unless a group
/// in it ignores its parents and blocks again), a mask hides what lies outside it, and a
/// canvas with a disabled <see cref="CanvasRaycaster"/> is skipped. The
/// same walk draws the UI, so hits match the picture. Works headless.
/// </summary>
public sealed class UiRaycaster
{
    private readonly List<Canvas> _canvases = [];

    /// <summary>Fills <paramref name="hits"/> (cleared first) with the graphics under <paramref name="screenPoint"/> (pixels, y up).</summary>
    public void Raycast(EngineRuntime runtime, Vector2 screenPoint, List<UiHit> hits)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(hits);
        hits.Clear();
        CanvasCollector.Collect(runtime, _canvases);
        foreach (var canvas in _canvases)
        {
            if (CanvasRaycaster.Blocks(canvas))
            {
                continue;
            }

            var visitor = new RaycastVisitor(canvas, canvas.ScreenToCanvas(screenPoint), hits);
            UiTraversal.Walk(canvas, ref visitor);
        }

        hits.Reverse();
        for (var i = 0; i < hits.Count; i++)
        {
            hits[i] = hits[i] with { Depth = i };
        }
    }

    /// <summary>The front-most graphic under <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? RaycastFirst(EngineRuntime runtime, Vector2 screenPoint, List<UiHit> scratch)
    {
        Raycast(runtime, screenPoint, scratch);
        return scratch.Count > 0 ? scratch[0].Graphic : null;
    }

    private readonly struct RaycastVisitor(Canvas canvas, Vector2 point, List<UiHit> hits) : IUiVisitor
    {
        public bool Enter(SceneObject node, in UiNode state)
        {
            if (state.HasClip && !state.Clip.Contains(point))
            {
                return false; // masked away: nothing below can be hit here
            }

            if (!state.BlocksRaycasts)
            {
                // Nothing here can be hit; below, only under a group that ignores this one and blocks again.
                return canvas.Runtime is { } runtime && runtime.RaycastReentryGroups.AnyBlockingAtOrBelow(node);
            }

            var components = node.Components;
            var drawsHere = node.HasRole(ComponentRoles.Graphic);
            for (var i = 0; drawsHere && i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                    && Matrix3x2.Invert(state.ToCanvas, out var toLocal)
                    && graphic.IsHit(Vector2.Transform(point, toLocal), state.Rect))
                {
                    hits.Add(new UiHit(graphic, canvas, 0));
                }
            }

            return true;
        }

        public void Leave(SceneObject node, in UiNode state)
        {
        }
    }
}
