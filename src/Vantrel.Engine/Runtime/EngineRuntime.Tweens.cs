namespace Vantrel.Engine;

public sealed partial class EngineRuntime
{
    private void UpdateTweens()
    {
    }
}
