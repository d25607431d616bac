using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Calls its subscribers once per rendered frame, in the frame's per-frame pass, last subscribed first.</summary>
public sealed class UpdateManager : UpdateDispatch, IFrameCallback
{
    /// <inheritdoc/>
    public void OnFrame() => RunPass();
}
