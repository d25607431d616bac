/*
 * Creates scene objects at a given pose and attaches components to them for the physics tests,
 * which register bodies and colliders with a world themselves.
 */
using System.Numerics;
using Vantrel.Engine.Physics;

namespace Vantrel.Engine.Tests.Physics;

/// <summary>Builds objects with physics components and records the contacts a world reports.</summary>
internal static class PhysicsFixture
{
    public static T Attach<T>(SceneObject owner, T component)
        where T : SceneComponent
    {
        return owner.AddComponent(component);
    }

    public static SceneObject At(string name, Vector3 position, Quaternion? rotation = null)
    {
        var owner = new SceneObject(name);
        owner.Transform.Position = position;
        // The fallback is needed because a default Quaternion is all zeros, which is no rotation.
        owner.Transform.Rotation = rotation ?? Quaternion.Identity;
        return owner;
    }

    public static string NameOf(SceneComponent component) => component.Name;
}
