namespace Vantrel.Engine.DevGui;

/// <summary>Space inside a control's or group's edges, in GUI units.</summary>
public readonly record struct GuiSpacing(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same space on all four sides.</summary>
    public GuiSpacing(float all)
        : this(all, all, all, all)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
