using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

/// <summary>A system of every pass kind that writes "name.pass" into a shared log.</summary>
public sealed class RecordingSystem(string name, List<string> log) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    public void Initialize() => log.Add($"{name}.initialize");

    public void Execute() => log.Add($"{name}.execute");

    public void Cleanup() => log.Add($"{name}.cleanup");

    public void TearDown() => log.Add($"{name}.tearDown");
}
