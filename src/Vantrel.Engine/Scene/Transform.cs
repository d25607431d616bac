using System.Numerics;

namespace Vantrel.Engine;

/// <summary>The placement of a scene object in its scene.</summary>
public class Transform
{
    public Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;
}
