namespace Vantrel.Engine.DevGui;

/// <summary>
/// What a scroll view keeps between frames, owned by the tool that shows it: how far its content is
/// scrolled, and the content's and view's heights as the last frame measured them. The offset is
/// kept between 0 and the height of the content beyond the view.
/// </summary>
public sealed class GuiScrollState
{
    private float _offset;

    /// <summary>How many GUI units of the content are scrolled above the view's top.</summary>
    public float Offset
    {
        get => _offset;
        set => _offset = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxOffset) : 0f;
    }

    /// <summary>The height of everything in the view, as last laid out.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>The height of the view inside its padding, as last laid out.</summary>
    public float ViewHeight { get; private set; }

    /// <summary>The furthest the content can scroll.</summary>
    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewHeight);

    internal void Measured(float contentHeight, float viewHeight)
    {
        ContentHeight = contentHeight;
        ViewHeight = viewHeight;
        Offset = _offset;
    }
}
