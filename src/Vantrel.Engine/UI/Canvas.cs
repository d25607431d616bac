using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>
/// The root of a screen-space overlay UI. Its subtree is laid out in reference units
/// (<see cref="ReferenceResolution"/>, 1080x1920 by default, origin at the lower-left corner, y up),
/// and the whole reference area is scaled to fit the window and centred (letterboxed). Canvases draw
/// over the world in order of <see cref="SortOrder"/>, their elements in hierarchy order. The canvas
/// sizes its own rect transform to the reference, so its object must be made with a rect transform.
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

    /// <summary>The fit of the reference into the runtime's current screen.</summary>
    public ScreenFit Fit => ScreenFit.For(Runtime?.ScreenSize ?? new Vector2Int((int)_referenceResolution.X, (int)_referenceResolution.Y), _referenceResolution);

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Fit.Scale;

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The canvas '{Name}' needs an object with a rect transform (SceneObject.CreateWithRect).");

    /// <summary>A screen pixel (y up) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => Fit.ScreenToReference(screen);

    /// <summary>A canvas point in screen pixels (y up).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => Fit.ReferenceToScreen(canvas);

    protected internal override void OnCreate() => FitRect();

    protected internal override void OnEnable() => FitRect();

    private void FitRect()
    {
        if (SceneObject.RectTransform is not { } rect || rect.Parent is not null)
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
