using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>
/// One button of a dialog's row: its caption (or an image in its place), caption size, action,
/// background sprite (null: the dialog's own choice), whether a click closes the dialog, whether it
/// can be pressed and whether the back key presses it.
/// </summary>
public readonly record struct ButtonSetUp(
    string Text,
    Action? OnClick = null,
    Sprite? CustomSprite = null,
    bool CloseOnClick = true,
    bool Interactable = true,
    float TextSize = ButtonSetUp.DefaultTextSize,
    bool IsBackButton = false,
    Sprite? Image = null)
{
    /// <summary>The caption size of a button that names none, in the dialog's text units.</summary>
    public const float DefaultTextSize = 15f;

    /// <summary>"OK": closes the dialog and does nothing else.</summary>
    public static ButtonSetUp Default => new("OK");
}
