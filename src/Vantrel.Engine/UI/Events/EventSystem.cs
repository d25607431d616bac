using System.Numerics;

namespace Vantrel.Engine.UI;

/// <summary>
/// Turns the frame's pointer input into UI events, early in the per-frame pass (so game code in the
/// same frame sees the results): enter and exit as the front-most hit changes; down on press, up on
/// release to whatever took the press; click when the release lands on the handler that took the
/// press and the press did not become a drag; begin-drag, drag and end-drag once the pointer moves
/// past <see cref="DragThreshold"/>; scroll for the wheel. Each event goes to the nearest enabled
/// handler on the hit object or its parents; a handler that throws is logged and the others still run.
/// One event system serves every canvas of the runtime; put one in the first scene.
/// </summary>
[ExecutionOrder(-30000)]
public sealed class EventSystem : SceneComponent, IFrameCallback
{
    private readonly UiRaycaster _raycaster = new();
    private readonly List<UiHit> _hits = [];
    private readonly PointerEventData _data = new();
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private SceneObject? _pressObject;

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
        _raycaster.Raycast(Runtime!, input.PointerPosition, _hits);
        // Where the developer GUI lies over the UI (as last drawn), the pointer is the GUI's.
        var hit = _hits.Count > 0 && DevGui.DevGuiSystem.Find(Runtime!)?.IsOverGui(input.PointerPosition) != true ? _hits[0].SceneObject : null;
        _data.Canvas = _hits.Count > 0 ? _hits[0].Canvas : _data.Canvas;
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
            Send<IScrollHandler>(FindHandler<IScrollHandler>(hit), static (h, e) => h.OnScroll(e));
        }
    }

    private void Press(SceneObject? hit)
    {
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        var down = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);

        // The press belongs to the down handler, or failing one to the click handler.
        _pressObject = (down as SceneComponent)?.SceneObject ?? (_clickTarget as SceneComponent)?.SceneObject;
        _data.PressTarget = _pressObject;
        Send(down, static (h, e) => h.OnPointerDown(e));
    }

    private void Drag()
    {
        if (_dragTarget is null)
        {
            return;
        }

        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            Send(_dragTarget as IBeginDragHandler, static (h, e) => h.OnBeginDrag(e));
        }

        if (_data.Dragging && _data.Delta != Vector2.Zero)
        {
            Send(_dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(SceneObject? hit)
    {
        Send(FindHandlerOn<IPointerUpHandler>(_pressObject), static (h, e) => h.OnPointerUp(e));
        if (_clickTarget is not null && !_data.Dragging && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), _clickTarget))
        {
            Send(_clickTarget, static (h, e) => h.OnPointerClick(e));
        }

        if (_data.Dragging)
        {
            Send(_dragTarget as IEndDragHandler, static (h, e) => h.OnEndDrag(e));
        }

        _clickTarget = null;
        _dragTarget = null;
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

    /// <summary>The nearest enabled handler on <paramref name="start"/> or its parents.</summary>
    private static T? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var handler = FindHandlerOn<T>(t.SceneObject);
            if (handler is not null)
            {
                return handler;
            }
        }

        return null;
    }

    private static T? FindHandlerOn<T>(SceneObject? sceneObject)
        where T : class
    {
        if (sceneObject is null || sceneObject.IsDestroyed)
        {
            return null;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                return handler;
            }
        }

        return null;
    }

    private void SendAll<T>(SceneObject sceneObject, Action<T, PointerEventData> call)
        where T : class
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                Send(handler, call);
            }
        }
    }

    private void Send<T>(T? handler, Action<T, PointerEventData> call)
        where T : class
    {
        if (handler is null)
        {
            return;
        }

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
