namespace Vantrel.Engine;

/// <summary>An object placed in a scene: a name, a transform and its components.</summary>
public sealed class SceneObject
{
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }
}
