namespace Vantrel.Entities;

/// <summary>A system with work on every run of its tree's execute pass.</summary>
public interface IExecuteSystem : ISystem
{
    /// <summary>Does the work of one pass.</summary>
    void Execute();
}
