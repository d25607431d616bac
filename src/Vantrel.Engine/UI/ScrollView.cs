using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// Scrolls a content rect inside a viewport rect (its own rect unless set; give the viewport a
/// <see cref="RectMask"/> to clip). The normalised position maps linearly to the content's offset:
/// vertically 1 shows the content's top and 0 its bottom, horizontally 0 its left and 1 its right;
/// values outside 0..1 are allowed when set and move the content past its ends. Dragging and the wheel
/// scroll within 0..1. The content is anchored to the viewport's top-left (the scroll view sets its
/// anchors and pivot on the scrolled axes). <see cref="OnValueChanged"/> reports each change.
/// </summary>
[ExecutionOrder(100)]
public sealed class ScrollView : SceneComponent, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IAfterFrameCallback
{
    private Vector2 _position = new(0f, 1f);
    private RectTransform? _viewport;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport
    {
        get => _viewport ?? SceneObject.RectTransform;
        set => _viewport = value;
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units scrolled per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>(horizontal, vertical) normalised positions.</summary>
    public Vector2 NormalizedPosition
    {
        get => _position;
        set => SetPosition(value);
    }

    public float VerticalNormalizedPosition
    {
        get => _position.Y;
        set => SetPosition(_position with { Y = value });
    }

    public float HorizontalNormalizedPosition
    {
        get => _position.X;
        set => SetPosition(_position with { X = value });
    }

    /// <summary>How far the content can move on each axis: its size beyond the viewport's, never negative.</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (Content is null || Viewport is null)
            {
                return Vector2.Zero;
            }

            return Vector2.Max(Vector2.Zero, Content.Rect.Size - Viewport.Rect.Size);
        }
    }

    /// <summary>Places the content for the current position (also done after every frame, as content sizes change).</summary>
    public void Apply()
    {
        if (Content is null)
        {
            return;
        }

        var range = ScrollRange;
        var anchored = Content.AnchoredPosition;
        if (Vertical)
        {
            Content.AnchorMin = Content.AnchorMin with { Y = 1f };
            Content.AnchorMax = Content.AnchorMax with { Y = 1f };
            Content.Pivot = Content.Pivot with { Y = 1f };
            anchored.Y = (1f - _position.Y) * range.Y;
        }

        if (Horizontal)
        {
            Content.AnchorMin = Content.AnchorMin with { X = 0f };
            Content.AnchorMax = Content.AnchorMax with { X = 0f };
            Content.Pivot = Content.Pivot with { X = 0f };
            anchored.X = -_position.X * range.X;
        }

        Content.AnchoredPosition = anchored;
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        var scale = eventData.Canvas?.ScaleFactor ?? 1f;
        ScrollBy(eventData.Delta / (scale > 0f ? scale : 1f));
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData)
    {
    }

    void IScrollHandler.OnScroll(PointerEventData eventData) =>
        ScrollBy(new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity));

    void IAfterFrameCallback.OnAfterFrame() => Apply();

    protected internal override void OnEnable() => Apply();

    /// <summary>Moves the content with a finger's movement (canvas units, y up), staying within 0..1.</summary>
    private void ScrollBy(Vector2 delta)
    {
        var range = ScrollRange;
        var position = _position;
        if (Vertical && range.Y > 0f)
        {
            // Content follows the finger: moving up reveals what is below, toward position 0.
            position.Y = Math.Clamp(position.Y - (delta.Y / range.Y), 0f, 1f);
        }

        if (Horizontal && range.X > 0f)
        {
            position.X = Math.Clamp(position.X - (delta.X / range.X), 0f, 1f);
        }

        SetPosition(position);
    }

    private void SetPosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            throw new ArgumentOutOfRangeException(nameof(position), position, "A scroll position is a finite number.");
        }

        var changed = position != _position;
        _position = position;
        Apply();
        if (changed)
        {
            OnValueChanged.Invoke(position);
        }
    }
}
