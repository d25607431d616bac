using Vantrel.Engine;

namespace Vantrel.Common;

/// <summary>Calls its subscribers once per rendered frame after the frame's routines and tweens, last subscribed first.</summary>
public sealed class LateUpdateManager : UpdateDispatch, IAfterFrameCallback
{
    /// <inheritdoc/>
    public void OnAfterFrame() => RunPass();
}
