using System.Numerics;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// Turns shapes, images and texts into the triangles of a <see cref="DrawList"/>. Callers draw in a
/// local space (y up, the engine's convention) and the painter maps it to target pixels through its
/// current transform, multiplies colours by its current tint, cuts shapes by its current fill mask and
/// softens every filled edge with a one-pixel fade so shapes are smooth without multisampling.
/// </summary>
/// <remarks>
/// Use: <see cref="Begin"/> with the pass's list and base transform, then any number of draws with
/// balanced Push/Pop pairs. The painter keeps its scratch buffers, so steady-state drawing allocates
/// nothing. It is not thread-safe; one painter serves one pass at a time.
/// </remarks>
public sealed partial class Painter
{
    /// <summary>The width in pixels of the fade along filled edges.</summary>
    public const float EdgeFadePixels = 1f;

    private readonly Stack<Matrix3x2> _transforms = new();
    private readonly Stack<Color> _tints = new();
    private readonly Stack<FillMask> _masks = new();

    // What each PushMaterial pushed, so its pop undoes the same even if the material changed meanwhile.
    private readonly Stack<Material?> _materials = new();
    private DrawList _list;
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private float _pixelScale = 1f;
    private Color _tint = Color.White;
    private FillMask _mask;

    public Painter(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _list = list;
    }

    public DrawList List => _list;

    /// <summary>The map from the current local space to target pixels.</summary>
    public Matrix3x2 Transform => _transform;

    /// <summary>Target pixels per local unit under the current transform (the mean of the two axes).</summary>
    public float PixelScale => _pixelScale;

    public Color Tint => _tint;

    /// <summary>Where shape sprites drawn through this painter come from, rasterised once; null to draw them directly.</summary>
    public ShapeSpriteCache? ShapeCache { get; set; }

    /// <summary>Where the draws asked of this painter are written as text, when set (for inspection only).</summary>
    public PaintRecorder? Recorder { get; set; }

    /// <summary>
    /// A map from a y-up space to a target of <paramref name="targetHeight"/> pixels with y down:
    /// local (x, y) lands at (offset.X + x·scale, targetHeight − offset.Y − y·scale).
    /// </summary>
    public static Matrix3x2 YUpToTarget(float targetHeight, float scale, Vector2 offset) =>
        new(scale, 0f, 0f, -scale, offset.X, targetHeight - offset.Y);

    /// <summary>Starts a pass: drawing goes to <paramref name="list"/> through <paramref name="baseTransform"/>, with no tint or mask.</summary>
    public void Begin(DrawList list, Matrix3x2 baseTransform)
    {
        ArgumentNullException.ThrowIfNull(list);
        _list = list;
        _transforms.Clear();
        _tints.Clear();
        _masks.Clear();
        _materials.Clear();
        _tint = Color.White;
        _mask = FillMask.None;
        SetTransform(baseTransform);
    }

    /// <summary>Draws in a child space: <paramref name="localToParent"/> is applied before the current transform.</summary>
    public void PushTransform(Matrix3x2 localToParent)
    {
        _transforms.Push(_transform);
        SetTransform(localToParent * _transform);
    }

    public void PopTransform() => SetTransform(_transforms.Pop());

    /// <summary>Multiplies every colour drawn until the matching <see cref="PopTint"/> by <paramref name="tint"/> (tints nest).</summary>
    public void PushTint(Color tint)
    {
        _tints.Push(_tint);
        _tint *= tint;
    }

    public void PopTint() => _tint = _tints.Pop();

    /// <summary>
    /// Draws everything until the matching <see cref="PopGreyscale"/> in greyscale: colours become the
    /// grey of their luminance here, and the backend greys textures (greyscale nests).
    /// </summary>
    public void PushGreyscale() => _list.PushGreyscale();

    public void PopGreyscale() => _list.PopGreyscale();

    /// <summary>
    /// Draws with <paramref name="material"/> until the matching <see cref="PopMaterial"/>: its tint,
    /// its greyscale switch and its wipe over <paramref name="rect"/> (the drawn thing's rect in the
    /// current local space). A null material changes nothing. The wipe is a fill mask, which replaces an
    /// outer mask, and a mask pushed inside it replaces the wipe.
    /// </summary>
    public void PushMaterial(Material? material, Rect rect)
    {
        _materials.Push(material);
        if (material is null)
        {
            return;
        }

        PushTint(material.Tint);
        if (material.Greyscale)
        {
            PushGreyscale();
        }

        PushMask(material.WipeMaskFor(rect));
    }

    public void PopMaterial()
    {
        if (_materials.Pop() is not { } material)
        {
            return;
        }

        PopMask();
        if (material.Greyscale)
        {
            PopGreyscale();
        }

        PopTint();
    }

    /// <summary>
    /// Keeps only what <paramref name="mask"/> keeps of the shapes and images drawn until the matching
    /// <see cref="PopMask"/>; the mask is in the local space current when it is pushed and replaces
    /// (does not intersect) an outer mask. Texts are not masked.
    /// </summary>
    public void PushMask(in FillMask mask)
    {
        _masks.Push(_mask);
        _mask = mask;
    }

    public void PopMask() => _mask = _masks.Pop();

    /// <summary>Clips everything drawn until <see cref="PopClip"/> to the target pixels covered by <paramref name="localRect"/>.</summary>
    public void PushClip(Rect localRect) => _list.PushClip(ToPixelRect(localRect));

    public void PopClip() => _list.PopClip();

    public Vector2 ToTarget(Vector2 local) => Vector2.Transform(local, _transform);

    /// <summary>The whole pixels covered by the local rectangle's image (its axis-aligned bounds, rounded outward).</summary>
    public PixelRect ToPixelRect(Rect localRect)
    {
        Matrices.Extent(localRect, _transform, out var min, out var max);
        var x0 = (int)MathF.Floor(min.X);
        var y0 = (int)MathF.Floor(min.Y);
        return new PixelRect(x0, y0, (int)MathF.Ceiling(max.X) - x0, (int)MathF.Ceiling(max.Y) - y0);
    }

    private void SetTransform(Matrix3x2 transform)
    {
        _transform = transform;
        var det = MathF.Abs(transform.GetDeterminant());
        _pixelScale = det > 0f ? MathF.Sqrt(det) : 0f;
    }
}
