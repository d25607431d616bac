using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// Turns the frame's pointer input into UI events, early in the per-frame pass (so game code in the
/// same frame sees the results): enter and exit as the front-most hit changes (the pointer is
/// hit-tested again when it moves, presses, releases or scrolls, or when what it rests over goes
/// away); down on press, up on release to the object that took the press; click when the release
/// lands on the object whose click handlers took the press and the press did not become a drag; begin-drag, drag and end-drag once
/// the pointer moves past <see cref="DragThreshold"/>; scroll for the wheel. Each event goes to the
/// nearest object, from the hit object up through its parents, that carries an enabled handler of
/// it, and there to every enabled handler of it, in component order (a button's own press look and
/// a press animation beside it both see the press). A handler that throws is logged and the others
/// still run. One event system serves every canvas of the runtime; put one in the first scene.
/// </summary>
[ExecutionOrder(-30000)]
public sealed class EventSystem : SceneComponent, IFrameCallback
{
    private readonly UiRaycaster _raycaster = new();
    private readonly List<UiHit> _hits = [];
    private readonly PointerEventData _data = new();
    private SceneObject? _clickObject;
    private SceneObject? _dragObject;
    private SceneObject? _pressObject;
    private SceneObject? _frontHit;
    private Vector2 _hitTestPosition;
    private bool _hitTested;

    /// <summary>How far, in screen pixels, a press must move to become a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object under the pointer after the last processed frame.</summary>
    public SceneObject? Hovered => _data.Hovered;

    /// <summary>The pointer state handlers were last given.</summary>
    public PointerEventData Pointer => _data;

    void IFrameCallback.OnFrame() => Process(Runtime!.Input);

    /// <summary>Processes one frame of input (called by the frame loop; tests may call it directly).</summary>
    public void Process(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _data.Delta = input.PointerDelta;
        _data.Position = input.PointerPosition;
        _data.ScrollDelta = input.ScrollDelta;
        if (MustHitTest(input))
        {
            _raycaster.Raycast(Runtime!, input.PointerPosition, _hits);
            _hitTested = true;
            _hitTestPosition = input.PointerPosition;
            _frontHit = _hits.Count > 0 ? _hits[0].SceneObject : null;
            _data.Canvas = _hits.Count > 0 ? _hits[0].Canvas : _data.Canvas;
        }

        // Where the developer GUI lies over the UI (as last drawn), the pointer is the GUI's.
        var hit = _frontHit is not null && DevGui.DevGuiSystem.Find(Runtime!)?.IsOverGui(input.PointerPosition) != true ? _frontHit : null;
        UpdateHover(hit);

        if (input.PointerPressed)
        {
            Press(hit);
        }

        if (input.PointerHeld || input.PointerReleased)
        {
            Drag();
        }

        if (input.PointerReleased)
        {
            Release(hit);
        }

        if (input.ScrollDelta != 0f)
        {
            SendAll<IScrollHandler>(FindHandlerObject<IScrollHandler>(hit), static (h, e) => h.OnScroll(e));
        }
    }

    /// <summary>
    /// Whether the pointer is hit-tested again this frame: when it moved, pressed, released or
    /// scrolled, or when what it rests over went away. A pointer at rest keeps what it was over, so
    /// an idle frame does not walk the UI; hover follows the pointer's moves, and presses and
    /// releases always land on what is under them now.
    /// </summary>
    private bool MustHitTest(InputState input) =>
        !_hitTested || input.PointerPressed || input.PointerReleased || input.ScrollDelta != 0f
        || input.PointerPosition != _hitTestPosition
        || (_frontHit is { } front && (front.IsDestroyed || !front.ActiveInHierarchy));

    private void Press(SceneObject? hit)
    {
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        var down = FindHandlerObject<IPointerDownHandler>(hit);
        _clickObject = FindHandlerObject<IPointerClickHandler>(hit);
        _dragObject = FindHandlerObject<IDragHandler>(hit);

        // The press belongs to the object of the down handlers, or failing one to that of the click handlers.
        _pressObject = down ?? _clickObject;
        _data.PressTarget = _pressObject;
        SendAll<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag()
    {
        if (_dragObject is null)
        {
            return;
        }

        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            SendAll<IBeginDragHandler>(_dragObject, static (h, e) => h.OnBeginDrag(e));
        }

        if (_data.Dragging && _data.Delta != Vector2.Zero)
        {
            SendAll<IDragHandler>(_dragObject, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(SceneObject? hit)
    {
        SendAll<IPointerUpHandler>(_pressObject, static (h, e) => h.OnPointerUp(e));
        if (_clickObject is not null && !_data.Dragging && ReferenceEquals(FindHandlerObject<IPointerClickHandler>(hit), _clickObject))
        {
            SendAll<IPointerClickHandler>(_clickObject, static (h, e) => h.OnPointerClick(e));
        }

        if (_data.Dragging)
        {
            SendAll<IEndDragHandler>(_dragObject, static (h, e) => h.OnEndDrag(e));
        }

        _clickObject = null;
        _dragObject = null;
        _pressObject = null;
        _data.PressTarget = null;
        _data.Dragging = false;
    }

    private void UpdateHover(SceneObject? hit)
    {
        var previous = _data.Hovered.OrNullIfDestroyed();
        if (ReferenceEquals(previous, hit))
        {
            return;
        }

        // Exit what the pointer left (old chain minus the shared ancestors), then enter the new chain.
        for (var t = previous?.Transform; t is not null; t = t.Parent)
        {
            if (hit is null || !hit.Transform.IsSelfOrDescendantOf(t))
            {
                SendAll<IPointerExitHandler>(t.SceneObject, static (h, e) => h.OnPointerExit(e));
            }
        }

        _data.Hovered = hit;
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (previous is null || !previous.Transform.IsSelfOrDescendantOf(t))
            {
                SendAll<IPointerEnterHandler>(t.SceneObject, static (h, e) => h.OnPointerEnter(e));
            }
        }
    }

    /// <summary>The nearest of <paramref name="start"/> and its parents that carries an enabled handler of type <typeparamref name="T"/>.</summary>
    private static SceneObject? FindHandlerObject<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(SceneObject sceneObject)
        where T : class
    {
        if (sceneObject.IsDestroyed)
        {
            return false;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && IsLive(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLive(SceneComponent component) => component.IsActiveAndEnabled && !component.IsDestroyed;

    /// <summary>
    /// Gives the event to every enabled handler of type <typeparamref name="T"/> on <paramref name="sceneObject"/>,
    /// in component order; one that an earlier handler disabled or destroyed is skipped.
    /// </summary>
    private void SendAll<T>(SceneObject? sceneObject, Action<T, PointerEventData> call)
        where T : class
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && IsLive(components[i]))
            {
                Send(handler, call);
            }
        }
    }

    private void Send<T>(T handler, Action<T, PointerEventData> call)
        where T : class
    {
        try
        {
            call(handler, _data);
        }
        catch (Exception e)
        {
            Log.Exception(e, handler);
        }
    }
}
