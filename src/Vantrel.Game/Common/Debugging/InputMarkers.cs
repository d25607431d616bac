using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>The look of touch markers of a development view: colour, seconds shown, size and the circle's texture (nothing draws them).</summary>
public sealed class InputMarkers : SceneComponent
{
    public Color color = Color.White;
    public float timeToStayOnScreen;
    public float size;
    public Texture? circleTexture;
}
