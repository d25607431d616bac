namespace Vantrel.Engine;

/// <summary>An engine system run once per frame at a <see cref="FrameStage"/> (see <see cref="EngineRuntime.AddStageHandler"/>); an exception it throws is logged and the frame goes on.</summary>
public interface IFrameStageHandler
{
    void RunStage(FrameStage stage);
}
