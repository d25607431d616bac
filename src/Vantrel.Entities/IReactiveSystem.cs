namespace Vantrel.Entities;

/// <summary>An execute system that works on the entities its collector gathered since its last run.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    /// <summary>Starts collecting again (a new system already collects).</summary>
    void Activate();

    /// <summary>Stops collecting and releases what was collected.</summary>
    void Deactivate();

    /// <summary>Releases what was collected without running.</summary>
    void Clear();
}
