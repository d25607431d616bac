namespace Vantrel.Engine.UI;

/// <summary>Receives the objects of a canvas in hierarchy order (drawing order) from <see cref="UiTraversal"/>.</summary>
internal interface IUiVisitor
{
    /// <summary>Called before the object's children; returning false skips them (and <see cref="Leave"/>).</summary>
    bool Enter(SceneObject node, in UiNode state);

    /// <summary>Called after the object's children.</summary>
    void Leave(SceneObject node, in UiNode state);
}
