using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>The creation rule the scene singletons share.</summary>
internal static class SingletonCreation
{
    /// <summary>
    /// Whether <paramref name="newcomer"/> may register itself, given the live instance
    /// <paramref name="current"/> that a read of the registration gave: when that is another component,
    /// the newcomer's whole object is destroyed and it may not.
    /// </summary>
    public static bool MayRegister(SceneComponent newcomer, SceneComponent? current)
    {
        if (SceneComponent.IsAlive(current) && !ReferenceEquals(current, newcomer))
        {
            newcomer.SceneObject.Destroy();
            return false;
        }

        return true;
    }

    /// <summary>The scenes of <paramref name="component"/>'s runtime, or <paramref name="previous"/> while it has none.</summary>
    public static SceneManager? SearchScope(SceneComponent component, SceneManager? previous) => component.Runtime?.Scenes ?? previous;
}
