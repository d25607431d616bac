using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Turns each drag on its UI element into an Input entity with the drag's movement in inches (the density at least 72).</summary>
public sealed class DragInputDetector : SceneComponent, IDragHandler
{
    private Contexts _contexts = null!;
    private float _dpi = ScreenDensity.Floor;

    public float Dpi => _dpi;

    [Injected]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _dpi = ScreenDensity.AtLeastFloor(Runtime is { } runtime ? ScreenDensity.Reported(runtime) : 0f);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        Dragged(eventData.Delta);
    }

    /// <param name="delta">The pointer's movement in pixels.</param>
    public void Dragged(Vector2 delta) => _contexts.input.CreateEntity().AddDragInput(delta / _dpi);
}
