/*
 * Logs "name.execute" and takes part in no other pass.
 */
using Vantrel.Entities;

namespace Vantrel.Entities.Tests.Fixtures;

public sealed class ExecuteOnlySystem(string name, List<string> log) : IExecuteSystem
{
    public void Execute() => log.Add($"{name}.execute");
}
