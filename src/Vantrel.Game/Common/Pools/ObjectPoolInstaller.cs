using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The scene installer of the object pools, placed in the scene with the root of the default
/// service's pool objects. Components that ask for an <see cref="IObjectPoolService"/> without id
/// receive the <see cref="ObjectPoolManager"/>; only those that ask for the id
/// <see cref="WorldUIPoolService.Id"/> receive the <see cref="WorldUIPoolService"/>.
/// </summary>
public sealed class ObjectPoolInstaller : SceneComponent, IInstaller
{
    /// <summary>The parent of the default service's pool objects, placed in the scene.</summary>
    public Transform? objectPoolRoot;

    /// <summary>
    /// Binds, in this order: the "WorldUI" service as a single made at its first use; the default
    /// service as a single made when the container is built; the root, for the default service only.
    /// </summary>
    /// <exception cref="InvalidOperationException">No root is set.</exception>
    public void InstallBindings(InjectionContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var root = objectPoolRoot ?? throw new InvalidOperationException($"The {nameof(ObjectPoolInstaller)} on '{Name}' has no {nameof(objectPoolRoot)}.");
        container.Bind<IObjectPoolService>().WithId(WorldUIPoolService.Id).To<WorldUIPoolService>().AsSingle();
        container.Bind<IObjectPoolService>().To<ObjectPoolManager>().AsSingle().MadeAtBuild();
        container.Bind<Transform>().ToInstance(root).OnlyFor<ObjectPoolManager>();
    }
}
