using Vantrel.Common;

namespace Vantrel.Game.Tests.Windows;

/// <summary>Writes its name to a journal on each per-frame callback.</summary>
internal sealed class UpdateProbe(string name, List<string> journal) : IUpdateable
{
    public void UpdateCallback() => journal.Add(name);
}
