using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

/// <summary>
/// The device's back key (Escape unless set otherwise) on a button: while the window it belongs to is
/// visible (or when it belongs to none), the key presses the button on its own object.
/// </summary>
/// <remarks>
/// All instances share one flag: each enabled instance writes it every frame from the key, and after
/// the frame the first enabled instance in the engine's order whose window is visible, or which has
/// none, clears it and is clicked. So one press reaches at most one instance. The dialogs' buttons run
/// before the others (<see cref="ModalHardwareButton"/>), so the back key answers the dialog on show
/// before the screen under it. Main thread only.
/// </remarks>
public class HardwareButton : SceneComponent, IFrameCallback, IAfterFrameCallback
{
    private static bool _pressed;

    private Key _buttonKeycode = Key.Escape;
    private bool _hasButton;
    private Window? _window;

    /// <summary>The master switch of every back-key component.</summary>
    public static bool IsActive { get; set; } = true;

    /// <summary>Whether the key went down in this frame, as the instances last wrote it.</summary>
    public static bool Pressed => _pressed;

    /// <summary>The key this instance listens to.</summary>
    public Key ButtonKeycode
    {
        get => _buttonKeycode;
        set => _buttonKeycode = value;
    }

    /// <summary>Restores the shared state of a new process: switched on, nothing pressed.</summary>
    public static void ResetStaticState()
    {
        IsActive = true;
        _pressed = false;
    }

    void IFrameCallback.OnFrame() => _pressed = IsActive && Runtime is { } runtime && runtime.Input.IsKeyPressed(_buttonKeycode);

    void IAfterFrameCallback.OnAfterFrame()
    {
        if (_pressed && (_window is null || _window.IsActive))
        {
            _pressed = false;
            Clicked();
        }
    }

    /// <summary>What a press does: submits the button on this object (a click), if there is one.</summary>
    protected virtual void Clicked()
    {
        if (_hasButton)
        {
            GetComponent<Button>()?.Submit();
        }
    }

    protected override void OnCreate()
    {
        _window = GetComponentInParent<Window>(includeInactive: true);
        _hasButton = GetComponent<Button>() is not null;
        _pressed = false;
    }
}
