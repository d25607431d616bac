namespace Vantrel.Engine.DevGui;

/// <summary>The interaction state a control is drawn in.</summary>
public enum GuiControlState
{
    Normal,

    /// <summary>The pointer is over it.</summary>
    Hover,

    /// <summary>It is held down, has the keyboard focus, or (a toggle's box) is on.</summary>
    Active,

    /// <summary>It takes no input.</summary>
    Disabled,
}
