using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The root of a UI tree. In <see cref="CanvasRenderMode.ScreenOverlay"/> (the default) its subtree
/// is laid out in reference units (<see cref="ReferenceResolution"/>, 1080x1920 by default, origin at
/// the lower-left corner, y up) and the whole reference area is scaled to fit the window and centred
/// (letterboxed); the canvas sizes its own rect transform to the reference. In
/// <see cref="CanvasRenderMode.WorldSpace"/> its units are the world's, placed by its transform and
/// seen through <see cref="WorldCamera"/> (the main camera unless set). Canvases draw over the world
/// in order of <see cref="SortOrder"/>, their elements in hierarchy order. A canvas's object must be
/// made with a rect transform.
/// </summary>
public sealed class Canvas : SceneComponent
{
    private Vector2 _referenceResolution = ScreenFit.DefaultReference;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution is positive on both axes.");
            }

            _referenceResolution = value;
            FitRect();
        }
    }

    /// <summary>Canvases with a higher order draw later (in front) and are hit first.</summary>
    public int SortOrder { get; set; }

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera a world-space canvas is seen through; the main camera when null.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>
    /// The map from canvas units to screen pixels (y up): the letterboxed fit for an overlay, the
    /// canvas's world placement seen through its camera for a world-space canvas (the fit, if it has
    /// no camera).
    /// </summary>
    public Matrix3x2 CanvasToScreenMatrix
    {
        get
        {
            if (RenderMode == CanvasRenderMode.WorldSpace && Runtime is { } runtime && (WorldCamera ?? Camera.FindMain(runtime)) is { } camera)
            {
                return Matrices.To2D(Transform.LocalToWorldMatrix) * camera.WorldToPixels;
            }

            var fit = Fit;
            return Matrix3x2.CreateScale(fit.Scale) * Matrix3x2.CreateTranslation(fit.Viewport.Min);
        }
    }

    /// <summary>The fit of the reference into the runtime's current screen.</summary>
    public ScreenFit Fit => ScreenFit.For(Runtime?.ScreenSize ?? new Vector2Int((int)_referenceResolution.X, (int)_referenceResolution.Y), _referenceResolution);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => MathF.Sqrt(MathF.Abs(CanvasToScreenMatrix.GetDeterminant()));

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The canvas '{Name}' needs an object with a rect transform (SceneObject.CreateWithRect).");

    /// <summary>A screen pixel (y up) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        Matrix3x2.Invert(CanvasToScreenMatrix, out var toCanvas) ? Vector2.Transform(screen, toCanvas) : Vector2.Zero;

    /// <summary>A canvas point in screen pixels (y up).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => Vector2.Transform(canvas, CanvasToScreenMatrix);

    protected internal override void OnCreate() => FitRect();

    protected internal override void OnEnable()
    {
        Runtime?.RunningCanvases.Add(this);
        FitRect();
    }

    protected internal override void OnDisable() => Runtime?.RunningCanvases.Remove(this);

    private void FitRect()
    {
        if (RenderMode != CanvasRenderMode.ScreenOverlay || SceneObject.RectTransform is not { } rect || rect.Parent is not null)
        {
            return;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = _referenceResolution;
    }
}
