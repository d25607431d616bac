namespace Vantrel.Engine;

/// <summary>Base of the behaviour attached to a scene object.</summary>
public abstract class SceneComponent
{
    public SceneObject? SceneObject { get; internal set; }
}
