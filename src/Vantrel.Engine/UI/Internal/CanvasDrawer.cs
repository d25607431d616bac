using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// Draws a canvas: every enabled graphic in hierarchy order, in its object's rect, coloured by its
/// colour, its transition tint and the canvas-group alpha above it; masks clip their subtrees and a
/// pressed button's subtree is drawn a little smaller around its centre. Graphics marked
/// <see cref="Graphic.DrawOnTop"/> are kept aside and drawn last, within their masks' bounds.
/// </summary>
internal static class CanvasDrawer
{
    /// <summary>
    /// Draws <paramref name="canvas"/> through <paramref name="painter"/>, whose current transform maps
    /// the window's pixels (y up) to the target; <paramref name="onTop"/> is scratch space.
    /// </summary>
    public static void Draw(Canvas canvas, Painter painter, List<OnTopGraphic> onTop)
    {
        onTop.Clear();
        painter.PushTransform(canvas.CanvasToScreenMatrix);
        var visitor = new DrawVisitor(painter, onTop);
        UiTraversal.Walk(canvas, ref visitor);
        foreach (var item in onTop)
        {
            if (item.HasClip)
            {
                painter.PushClip(item.Clip);
            }

            painter.PushTransform(item.ToCanvas);
            DrawGraphic(painter, item.Graphic, item.Rect, item.Color);
            painter.PopTransform();
            if (item.HasClip)
            {
                painter.PopClip();
            }
        }

        painter.PopTransform();
    }

    private static void DrawGraphic(Painter painter, Graphic graphic, Rect rect, Color color)
    {
        painter.PushMaterial(graphic.Material, rect);
        graphic.Draw(painter, rect, color);
        painter.PopMaterial();
    }

    /// <summary>A graphic kept for the end of its canvas, with what the walk knew where it stands.</summary>
    internal readonly record struct OnTopGraphic(Graphic Graphic, Matrix3x2 ToCanvas, Rect Rect, Color Color, bool HasClip, Rect Clip);

    private readonly struct DrawVisitor(Painter painter, List<OnTopGraphic> onTop) : IUiVisitor
    {
        public bool Enter(SceneObject node, in UiNode state)
        {
            var local = state.Local;
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Button { IsActiveAndEnabled: true, VisualScale: not 1f } button)
                {
                    var center = state.Rect.Center;
                    local = Matrix3x2.CreateScale(button.VisualScale, center) * local;
                    break;
                }
            }

            painter.PushTransform(local);
            if (state.MasksHere)
            {
                painter.PushClip(state.Rect);
            }

            if (state.Alpha > 0f)
            {
                for (var i = 0; i < components.Count; i++)
                {
                    if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                    {
                        var color = graphic.Color * graphic.TransitionTint;
                        color = color.WithAlpha(color.A * state.Alpha);
                        if (!(color.A > 0f))
                        {
                            continue;
                        }

                        if (graphic.DrawOnTop)
                        {
                            onTop.Add(new OnTopGraphic(graphic, state.ToCanvas, state.Rect, color, state.HasClip, state.Clip));
                        }
                        else
                        {
                            DrawGraphic(painter, graphic, state.Rect, color);
                        }
                    }
                }
            }

            return true;
        }

        public void Leave(SceneObject node, in UiNode state)
        {
            if (state.MasksHere)
            {
                painter.PopClip();
            }

            painter.PopTransform();
        }
    }
}
