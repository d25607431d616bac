using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Sends each of its <see cref="signals"/>, in list order, when <see cref="Signal"/> is called (from an editor-bound event).</summary>
public sealed class SignalEvent : SceneComponent
{
    public List<Signal> signals = new();

    [Injected]
    private Contexts _contexts = null!;

    public void Signal()
    {
        foreach (var signal in signals)
        {
            _contexts.meta.CreateEntity().AddSignal(signal);
        }
    }
}
