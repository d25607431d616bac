namespace Vantrel.Engine.DevGui;

/// <summary>
/// A developer tool drawn with the immediate-mode GUI. Once per frame, while the GUI frame is open,
/// <see cref="DevGuiSystem"/> calls <see cref="OnGui"/> of each client in order, each in a layer of
/// its own above the clients before it. A client leaves the GUI's groups balanced; one that throws
/// is logged and its open groups are closed, and the other clients still run.
/// </summary>
public interface IDevGuiClient
{
    /// <summary>Lays out and answers this frame's controls of the tool.</summary>
    void OnGui(ImmediateGui gui);
}
