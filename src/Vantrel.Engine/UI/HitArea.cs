using Vantrel.Engine.Rendering;

namespace Vantrel.Engine.UI;

/// <summary>A graphic that catches pointer hits over its rect and draws nothing (an invisible button area or blocker).</summary>
public sealed class HitArea : Graphic
{
    public override void Draw(Painter painter, Rect rect, Color color)
    {
    }
}
