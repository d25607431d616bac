using Vantrel.Engine;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>The dialog's authored parts: the template of the dialog view and the two button backgrounds.</summary>
public sealed class ModalConfig
{
    public Template? modalWindowTemplate;

    /// <summary>The background of the last button of a row of two or more.</summary>
    public Sprite? buttonGreen;

    /// <summary>The background of every other button.</summary>
    public Sprite? buttonBlue;
}
