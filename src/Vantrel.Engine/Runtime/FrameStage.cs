namespace Vantrel.Engine;

/// <summary>The points of the frame where engine systems (not components) plug in through <see cref="IFrameStageHandler"/>.</summary>
public enum FrameStage
{
    /// <summary>Step 3, after the pending starts and before the per-frame callbacks: pointer and UI event dispatch, so clicks run outside the game's passes.</summary>
    BeforeFrameCallbacks,

    /// <summary>Step 5, after the after-frame callbacks and before rendering: layout, so the frame is drawn as it ended.</summary>
    BeforeRender,
}
