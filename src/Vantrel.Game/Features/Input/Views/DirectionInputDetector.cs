using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// A virtual joystick on its UI element: a press sets the direction to none and the reference point
/// under the pointer; dragging gives the direction to the pointer, its length growing to 1 at
/// <see cref="Joystic.size"/> inches, the reference following the pointer once it is further than
/// <see cref="Joystic.dragSize"/>; the release removes the direction. It uses the screen's reported
/// density as it is.
/// </summary>
public sealed class DirectionInputDetector : SceneComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Contexts _contexts = null!;
    private InputConfig _inputConfig = null!;
    private Vector2 _referencePosition;

    public Vector2 ReferencePosition => _referencePosition;

    [Injected]
    public void Init(Contexts contexts, InputConfig inputConfig)
    {
        _contexts = contexts;
        _inputConfig = inputConfig;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        PointerDown(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Drag(eventData.Position, ScreenDensity.Reported(Runtime!));
    }

    public void OnPointerUp(PointerEventData eventData) => PointerUp();

    public void PointerDown(Vector2 pointer)
    {
        _contexts.input.ReplaceDirectionInput(Vector2.Zero);
        _referencePosition = pointer;
    }

    /// <param name="dpi">The screen's density in dots per inch.</param>
    public void Drag(Vector2 pointer, float dpi)
    {
        if (!_contexts.input.hasDirectionInput)
        {
            return;
        }

        var offset = pointer - _referencePosition;
        var length = offset.Length();
        if (length == 0f)
        {
            _contexts.input.ReplaceDirectionInput(Vector2.Zero);
            return;
        }

        var unit = offset / length;
        var follow = _inputConfig.joystic.dragSize * dpi;
        if (length > follow)
        {
            _referencePosition += unit * (length - follow);
        }

        _contexts.input.ReplaceDirectionInput(unit * Math.Clamp(length / (_inputConfig.joystic.size * dpi), 0f, 1f));
    }

    public void PointerUp()
    {
        if (_contexts.input.hasDirectionInput)
        {
            _contexts.input.RemoveDirectionInput();
        }
    }
}
