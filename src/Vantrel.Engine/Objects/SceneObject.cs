namespace Vantrel.Engine;

/// <summary>
/// An object placed in a scene: a name, a never-reused instance id, an own active flag, a layer, a
/// transform (which holds the parent and the ordered children) and an ordered list of components.
/// </summary>
/// <remarks>
/// An object made with the constructor is detached: it belongs to no scene and gets no callbacks.
/// It becomes live when it (or the root above it) is added to a scene, parented under a live object
/// or instantiated from a template; then its components are injected by the scene's container and,
/// once the object is active in the hierarchy, created, enabled and started. An object destroyed
/// with <see cref="Destroy"/> reads as absent at once (<see cref="IsDestroyed"/>, <see cref="IsAlive"/>,
/// lookups skip it) and is torn down at the end of the current frame.
/// </remarks>
public sealed partial class SceneObject
{
    private static int _lastInstanceId;

    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private int _layer;

    /// <summary>A detached object with a plain transform.</summary>
    public SceneObject(string name)
        : this(name, rect: false)
    {
    }

    private SceneObject(string name, bool rect)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        InstanceId = Interlocked.Increment(ref _lastInstanceId);
        Transform = rect ? new RectTransform(this) : new Transform(this);
    }

    /// <summary>A detached object whose transform is a <see cref="Engine.RectTransform"/> (UI elements).</summary>
    public static SceneObject CreateWithRect(string name) => new(name, rect: true);

    public string Name { get; set; }

    /// <summary>Unique for the process and never reused, even after the object is destroyed.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; }

    /// <summary>The transform as a rect transform, or null when the object has a plain one.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The layer index, 0..31 (see <see cref="Layers"/>).</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Layers.Checked(value);
    }

    /// <summary>The scene the object lives in, or null while it is detached.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The runtime of the object's scene, or null while it is detached.</summary>
    public EngineRuntime? Runtime => Scene?.Runtime;

    /// <summary>The template this object's tree was instantiated from, on the tree's root; null otherwise.</summary>
    public Template? Template { get; internal set; }

    /// <summary>True from the moment <see cref="Destroy"/> is called on it or on an ancestor.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active (whether or not it is live).</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Whether the object is in a scene of a running engine and not destroyed.</summary>
    public bool IsLive => Scene is not null && !IsDestroyed;

    /// <summary>True for an object that exists and is not destroyed: the test for "absent".</summary>
    public static bool IsAlive(SceneObject? sceneObject) => sceneObject is not null && !sceneObject.IsDestroyed;

    /// <summary>Sets <see cref="Layer"/> on this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.SetLayerRecursively(layer);
        }
    }

    public override string ToString() => Name;
}
