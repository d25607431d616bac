namespace Vantrel.Engine.UI;

/// <summary>Lays its children out left to right (see <see cref="LayoutGroup"/>).</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public HorizontalLayoutGroup()
        : base(0)
    {
    }
}
