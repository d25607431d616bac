namespace Vantrel.Engine.UI;

/// <summary>The look a button is in: each has its colour in <see cref="ButtonColors"/>.</summary>
public enum ButtonState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
