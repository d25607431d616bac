using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The pool service bound with the id <see cref="Id"/>: its pools live under a canvas of its own in
/// world units, seen through the main camera and drawn over the screens' canvases, so pooled flights,
/// popups and icons placed at world positions show above the HUD. Its subtree is in the
/// <see cref="Layers.Overlay"/> layer, which the camera that draws over the canvases sees, and lets
/// pointer hits through. A
/// prewarm makes sure at least the asked number of instances are idle. It also holds unpooled copies
/// (<see cref="CreateUnique"/>), which <see cref="Clean"/> and <see cref="Clear"/> destroy.
/// </summary>
/// <remarks>
/// Made at its first use. The canvas object "World UI Pool" is a root of the scene whose container
/// holds the service's binding, at the identity placement, so an instance placed by value lands in
/// the same canvas position whether it is new (values taken as its local placement) or reused
/// (values set as its world placement).
/// </remarks>
public sealed class WorldUIPoolService : ObjectPoolServiceBase
{
    /// <summary>The binding id of this service.</summary>
    public const string Id = "WorldUI";

    /// <summary>The canvas order of the pool's canvas: over the screens' canvases.</summary>
    public const int CanvasSortOrder = 100;

    private readonly Transform _root;
    private readonly UniqueObjectPool _uniquePool;
    private readonly List<SceneObject> _prewarmed = [];
    private bool _isPrewarming;

    [Injected]
    private ComponentCache _componentCache = null!;

    /// <param name="scene">The scene that holds the pool canvas: the one whose container binds the service.</param>
    public WorldUIPoolService(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rootObject = SceneObject.CreateWithRect("World UI Pool");
        var canvas = rootObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.SortOrder = CanvasSortOrder;
        rootObject.RectTransform!.SizeDelta = Vector2.Zero;
        rootObject.AddComponent<LayerGroup>().Layer = Layers.Overlay;
        rootObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var uniqueObject = new SceneObject("UniqueObjectPool");
        _uniquePool = uniqueObject.AddComponent<UniqueObjectPool>();
        uniqueObject.Transform.SetParent(rootObject.Transform, keepWorldPlacement: true);
        scene.Add(rootObject);
        _root = rootObject.Transform;
    }

    /// <summary>The scene's component cache, injected with the service.</summary>
    public ComponentCache ComponentCache => _componentCache;

    /// <summary>True while <see cref="Prewarm(Template, int)"/> runs.</summary>
    public bool IsPrewarming => _isPrewarming;

    /// <summary>The holder of the unpooled copies.</summary>
    public UniqueObjectPool UniquePool => _uniquePool;

    /// <inheritdoc/>
    protected override Transform PoolParent => _root;

    /// <summary>
    /// Builds an unpooled copy of <paramref name="template"/> at a world position and rotation, under
    /// the unique holder, injected by this service's container.
    /// </summary>
    public SceneObject CreateUnique(Template template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        var runtime = _root.SceneObject.Runtime
            ?? throw new InvalidOperationException("The World UI pool is not in a running scene.");
        return runtime.Instantiate(template, position, rotation, _uniquePool.Transform, DiContainer);
    }

    /// <summary>
    /// Hands out <paramref name="count"/> instances (idle ones first, new ones for the rest) and returns
    /// them in the same order: each receives "StartPooled" and then "DestroyPooled", and at least
    /// <paramref name="count"/> instances are idle afterwards.
    /// </summary>
    public override void Prewarm(Template template, int count)
    {
        _isPrewarming = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                _prewarmed.Add(Create(template));
            }
        }
        finally
        {
            // Also after a failed hand-out, so nothing taken here stays handed out.
            foreach (var instance in _prewarmed)
            {
                Destroy(instance);
            }

            _prewarmed.Clear();
            _isPrewarming = false;
        }
    }

    /// <summary>Destroys every idle instance and every unpooled copy, then lets the engine unload what nothing references.</summary>
    public override void Clear()
    {
        base.Clear();
        _uniquePool.Clear();
        _ = _root.SceneObject.Runtime?.Scenes.UnloadUnusedAssetsAsync();
    }

    /// <summary>Returns every handed-out instance still under its pool object, and destroys every unpooled copy.</summary>
    public override void Clean()
    {
        base.Clean();
        _uniquePool.Clear();
    }
}
