namespace Vantrel.Engine;

/// <summary>The points of the frame where engine systems (not components) plug in through <see cref="IFrameStageHandler"/>.</summary>
public enum FrameStage
{
    /// <summary>Step 5, after the after-frame callbacks and before rendering, so what runs there sees the frame as it ended (the developer GUI).</summary>
    BeforeRender,
}
