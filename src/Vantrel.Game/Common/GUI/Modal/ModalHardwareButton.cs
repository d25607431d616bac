using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>
/// The back key of a dialog's buttons. It runs before every other back-key component, so while a
/// dialog is shown the key reaches the dialog and not the screen beneath it.
/// </summary>
[ExecutionOrder(DialogOrder)]
public sealed class ModalHardwareButton : HardwareButton
{
    /// <summary>Ahead of the default order 0 of the screens' back-key components.</summary>
    public const int DialogOrder = -100;
}
