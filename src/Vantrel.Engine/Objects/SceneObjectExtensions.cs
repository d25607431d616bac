namespace Vantrel.Engine;

/// <summary>Null-like reads of destroyed objects and components, for use with <c>?.</c> and <c>??</c>.</summary>
public static class SceneObjectExtensions
{
    /// <summary>The component, or null when it is null or destroyed.</summary>
    public static T? OrNullIfDestroyed<T>(this T? component)
        where T : SceneComponent => component is null || component.IsDestroyed ? null : component;

    /// <summary>The object, or null when it is null or destroyed.</summary>
    public static SceneObject? OrNullIfDestroyed(this SceneObject? sceneObject) =>
        sceneObject is null || sceneObject.IsDestroyed ? null : sceneObject;
}
