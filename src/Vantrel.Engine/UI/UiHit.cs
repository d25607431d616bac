namespace Vantrel.Engine.UI;

/// <summary>A graphic under the pointer, on <see cref="Canvas"/>; <see cref="Depth"/> counts from the front (0 = front-most).</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas, int Depth)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
