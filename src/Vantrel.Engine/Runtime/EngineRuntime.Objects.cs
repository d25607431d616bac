using System.Numerics;
using Vantrel.Injection;

namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Creates an empty live object: a root of the active scene, or a child of <paramref name="parent"/>.</summary>
    /// <exception cref="InvalidOperationException">No parent is given and no scene is loaded.</exception>
    public SceneObject CreateObject(string name, Transform? parent = null) =>
        parent is null ? RequireActiveScene().CreateObject(name) : parent.SceneObject.Scene is { } scene ? scene.CreateObject(name, parent) : AttachUnder(new SceneObject(name), parent);

    /// <summary>
    /// Builds a new instance of <paramref name="template"/> with the template's local placement,
    /// under <paramref name="parent"/> or as a root of <paramref name="scene"/> (default: the active
    /// scene); it is injected by that scene's container and, where active, created and enabled
    /// before this returns.
    /// </summary>
    /// <exception cref="Vantrel.Injection.InjectionException">A component could not be injected; nothing of the instance is placed.</exception>
    public SceneObject Instantiate(Template template, Transform? parent = null, Scene? scene = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = template.Build();
        InjectDetached(root, TargetScene(parent, scene)?.Injector);
        return Place(root, parent, scene);
    }

    /// <summary>Builds a new instance of <paramref name="template"/> at a world position and rotation (see <see cref="Instantiate(Template, Transform?, Scene?)"/>).</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, position, rotation, parent, container: null);

    /// <summary>
    /// Builds a new instance of <paramref name="template"/> at a world position and rotation whose
    /// components <paramref name="container"/> injects (instead of the scene's container), before
    /// any of them is created: what a pool with a container of its own does.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent, InjectionContainer? container)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = template.Build();
        InjectDetached(root, container is not null ? new ContainerSceneInjector(container) : TargetScene(parent, null)?.Injector);

        if (parent is null)
        {
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        else
        {
            // Placed while still detached, so the creation callbacks already see the final placement.
            root.Transform.LocalPosition = Vector3.Transform(position, parent.WorldToLocalMatrix);
            root.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
        }

        return Place(root, parent, null);
    }

    /// <summary>Injects every component of a tree (again) with the container of its scene, in hierarchy order.</summary>
    /// <exception cref="Vantrel.Injection.InjectionException">A component could not be injected.</exception>
    public void InjectTree(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Lifecycle.InjectTree(root, root.Scene?.Injector, again: true, rethrow: true);
    }

    /// <summary>Injects every component of a tree (again) with <paramref name="container"/>, in hierarchy order.</summary>
    /// <exception cref="Vantrel.Injection.InjectionException">A component could not be injected.</exception>
    public void InjectTree(SceneObject root, InjectionContainer container)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(container);
        Lifecycle.InjectTree(root, new ContainerSceneInjector(container), again: true, rethrow: true);
    }

    /// <summary>Injects a new detached tree before it is placed, so a failure leaves nothing behind.</summary>
    private void InjectDetached(SceneObject root, ISceneInjector? injector) => Lifecycle.InjectTree(root, injector, rethrow: true);

    private Scene? TargetScene(Transform? parent, Scene? scene) => parent is not null ? parent.SceneObject.Scene : scene ?? Scenes.ActiveScene;

    private SceneObject Place(SceneObject root, Transform? parent, Scene? scene)
    {
        if (parent is not null)
        {
            return AttachUnder(root, parent);
        }

        return (scene ?? RequireActiveScene()).Add(root);
    }

    private static SceneObject AttachUnder(SceneObject root, Transform parent)
    {
        root.Transform.SetParent(parent, keepWorldPlacement: false);
        return root;
    }

    private Scene RequireActiveScene() =>
        Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded to hold a new root object.");
}
