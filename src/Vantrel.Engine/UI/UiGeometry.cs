using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>Where UI elements are on the screen: their rects in canvas units and in screen pixels (y up), computed headless.</summary>
public static class UiGeometry
{
    /// <summary>The element's rect in its canvas's units (the axis-aligned box around it if it is turned).</summary>
    /// <exception cref="InvalidOperationException">The element is not under a canvas.</exception>
    public static Rect CanvasRect(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var (_, toCanvas) = ToCanvas(element);
        return UiTraversal.BoundsInCanvas(element.Rect, toCanvas);
    }

    /// <summary>The element's rect in screen pixels, y up from the lower-left corner.</summary>
    public static Rect ScreenRect(RectTransform element)
    {
        var (canvas, toCanvas) = ToCanvas(element);
        var box = UiTraversal.BoundsInCanvas(element.Rect, toCanvas);
        return Rect.FromMinMax(canvas.CanvasToScreen(box.Min), canvas.CanvasToScreen(box.Max));
    }

    /// <summary>The screen pixel (y up) at the centre of the element: where a test clicks it.</summary>
    public static Vector2 ScreenCenter(RectTransform element) => ScreenRect(element).Center;

    /// <summary>The map from the element's local space to screen pixels (y up).</summary>
    /// <exception cref="InvalidOperationException">The element is not under a canvas.</exception>
    public static Matrix3x2 LocalToScreenMatrix(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var (canvas, toCanvas) = ToCanvas(element);
        return toCanvas * canvas.CanvasToScreenMatrix;
    }

    private static (Canvas Canvas, Matrix3x2 ToCanvas) ToCanvas(RectTransform element)
    {
        var matrix = Matrix3x2.Identity;
        for (Transform? t = element; t is not null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return (canvas, matrix);
            }

            matrix *= Rendering.Matrices.To2D(t.LocalMatrix);
        }

        throw new InvalidOperationException($"'{element.Name}' is not under a canvas.");
    }
}
