using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>Shortcuts for building UI trees in code (scene builders and tests): canvases, rect objects and their placement.</summary>
public static class UiElements
{
    /// <summary>Adds a root object with a rect transform and a <see cref="Canvas"/> to <paramref name="scene"/>.</summary>
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = SceneObject.CreateWithRect(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        scene.Add(root);
        return canvas;
    }

    /// <summary>Adds a root object with an <see cref="EventSystem"/> to <paramref name="scene"/>.</summary>
    public static EventSystem CreateEventSystem(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = new SceneObject("EventSystem");
        var events = root.AddComponent<EventSystem>();
        scene.Add(root);
        return events;
    }

    /// <summary>Creates an object with a rect transform under <paramref name="parent"/> (centred, 100x100, until placed).</summary>
    public static RectTransform CreateRect(string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var sceneObject = SceneObject.CreateWithRect(name);
        sceneObject.Transform.SetParent(parent, keepWorldPlacement: false);
        return sceneObject.RectTransform!;
    }

    /// <summary>Creates a rect object under <paramref name="parent"/> with a component of type <typeparamref name="T"/>.</summary>
    public static T Create<T>(string name, Transform parent)
        where T : SceneComponent, new() => CreateRect(name, parent).SceneObject.AddComponent<T>();

    /// <summary>Places a rect by one anchor point and a pivot (both fractions), the pivot's offset from the anchor, and a size.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Stretches a rect over its parent's, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(this RectTransform rect, float inset = 0f)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.StretchToParent();
        rect.SizeDelta = new Vector2(-2f * inset);
        return rect;
    }

    /// <summary>
    /// Places a rect by its top-left corner in canvas-like coordinates measured down from the
    /// parent's top-left corner (how screen layouts are usually written), with a size.
    /// </summary>
    public static RectTransform PlaceFromTop(this RectTransform rect, float left, float top, float width, float height) =>
        rect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(width, height));
}
