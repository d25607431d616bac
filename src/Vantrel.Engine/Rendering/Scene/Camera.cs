using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// An orthographic, y-up camera looking at the world plane from its object's position. It shows
/// <see cref="OrthographicSize"/> world units above and below its centre; on the screen it fills the
/// letterboxed viewport of the reference resolution (the area the UI canvas covers), and with a
/// <see cref="TargetTexture"/> it fills that texture instead. Cameras draw in order of
/// <see cref="Depth"/>; each draws the sprite renderers whose layer is in its <see cref="CullingMask"/>.
/// A screen camera with a <see cref="CanvasSortOrder"/> draws among the canvases instead of behind
/// them: a world layer over the HUD. Points move between world, screen and canvas through
/// <see cref="WorldToScreenPoint"/>, <see cref="ScreenToWorldPoint(Vector3)"/> and
/// <see cref="UI.SpaceConversion"/>.
/// </summary>
public sealed class Camera : SceneComponent
{
    // Reused by the walk of FindMain when several cameras could be the main one; one per thread, as runtimes may run on several.
    [ThreadStatic]
    private static List<Camera>? _scratch;

    private float _orthographicSize = 5f;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The orthographic size is a positive number.");
    }

    /// <summary>What the camera clears its viewport to; a neutral dark grey until the game sets its own.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#303030");

    /// <summary>Whether the camera fills its viewport with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Cameras with a lower depth draw first (behind).</summary>
    public float Depth { get; set; }

    /// <summary>
    /// Null (the default): a screen camera draws before every canvas, behind the UI. A value: it draws
    /// after the canvases of lower sort order and before those of the same or a higher order, so the
    /// world it sees shows over the UI below that order. Ignored for a camera with a target texture.
    /// </summary>
    public int? CanvasSortOrder { get; set; }

    /// <summary>The layers drawn, one bit per layer (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Marks the camera that <see cref="FindMain"/> returns.</summary>
    public bool IsMain { get; set; }

    /// <summary>Where the camera draws instead of the screen, or null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The reference resolution whose letterboxed area the camera fills on the screen.</summary>
    public Vector2 ReferenceResolution { get; set; } = ScreenFit.DefaultReference;

    /// <summary>The enabled camera marked <see cref="IsMain"/>, else the first enabled screen camera, in the loaded scenes.</summary>
    public static Camera? FindMain(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);

        // The running cameras answer at once when the answer is unambiguous; only when several
        // could be it does the hierarchy order decide, which takes the walk over the scenes.
        Camera? main = null;
        Camera? screen = null;
        int mains = 0, screens = 0;
        var running = runtime.RunningCameras.All;
        for (var i = 0; i < running.Count; i++)
        {
            var camera = running[i];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            if (camera.IsMain)
            {
                main = camera;
                mains++;
            }

            if (camera.TargetTexture is null)
            {
                screen = camera;
                screens++;
            }
        }

        return mains == 1 ? main
            : mains == 0 && screens <= 1 ? screen
            : FindMainInHierarchy(runtime);
    }

    protected internal override void OnEnable() => Runtime?.RunningCameras.Add(this);

    protected internal override void OnDisable() => Runtime?.RunningCameras.Remove(this);

    private static Camera? FindMainInHierarchy(EngineRuntime runtime)
    {
        Camera? fallback = null;
        var cameras = _scratch ??= [];
        cameras.Clear();
        runtime.Scenes.FindAll(results: cameras);
        foreach (var camera in cameras)
        {
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }

            if (camera.IsMain)
            {
                return camera;
            }

            if (fallback is null && camera.TargetTexture is null)
            {
                fallback = camera;
            }
        }

        return fallback;
    }

    /// <summary>The pixels the camera draws into (y up): its texture, or the letterboxed area of the current screen.</summary>
    public Rect PixelViewport => TargetTexture is { } target
        ? new Rect(0f, 0f, target.Width, target.Height)
        : ScreenFit.For(Runtime?.ScreenSize ?? new Vector2Int((int)ReferenceResolution.X, (int)ReferenceResolution.Y), ReferenceResolution).Viewport;

    /// <summary>The world area in view.</summary>
    public Rect WorldView
    {
        get
        {
            var viewport = PixelViewport;
            var halfHeight = _orthographicSize;
            var halfWidth = viewport.Height > 0f ? halfHeight * viewport.Width / viewport.Height : 0f;
            var center = new Vector2(Transform.Position.X, Transform.Position.Y);
            return new Rect(center.X - halfWidth, center.Y - halfHeight, halfWidth * 2f, halfHeight * 2f);
        }
    }

    /// <summary>Maps world points (x, y) to target pixels, y up, origin at the target's lower-left corner.</summary>
    public Matrix3x2 WorldToPixels
    {
        get
        {
            var viewport = PixelViewport;
            var scale = viewport.Height / (2f * _orthographicSize);
            var position = Transform.Position;
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateTranslation(viewport.Center);
        }
    }

    /// <summary>A world point in screen (or target) pixels, y up; z is kept as the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var pixel = Vector2.Transform(new Vector2(world.X, world.Y), WorldToPixels);
        return new Vector3(pixel, world.Z - Transform.Position.Z);
    }

    /// <summary>
    /// A screen (or target) pixel, y up, in the world; the result's z is the camera's z plus
    /// <paramref name="screen"/>.Z, as the distance in front of the camera.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix3x2.Invert(WorldToPixels, out var toWorld);
        var world = Vector2.Transform(new Vector2(screen.X, screen.Y), toWorld);
        return new Vector3(world, Transform.Position.Z + screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));
}
