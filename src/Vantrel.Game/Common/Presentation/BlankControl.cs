using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.GUI;

/// <summary>A UI graphic that draws nothing and catches pointer hits on its rect like any other graphic.</summary>
public sealed class BlankControl : Graphic
{
    public override void Draw(Painter painter, Rect rect, Color color)
    {
    }
}
