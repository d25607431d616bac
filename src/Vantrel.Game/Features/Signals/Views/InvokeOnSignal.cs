using Vantrel.Engine;

namespace Vantrel;

/// <summary>Calls <see cref="OnActivateSignal"/> for a signal of <see cref="activateSignals"/>, then <see cref="OnDeactivateSignal"/> for one of <see cref="deactivateSignals"/> (both for a signal in both lists).</summary>
public sealed class InvokeOnSignal : SignalReceiver
{
    public List<Signal> activateSignals = new();
    public List<Signal> deactivateSignals = new();

    public ActivateSignalEvent OnActivateSignal { get; } = new();

    public DeactivateSignalEvent OnDeactivateSignal { get; } = new();

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        if (activateSignals.Contains(value))
        {
            OnActivateSignal.Invoke();
        }

        if (deactivateSignals.Contains(value))
        {
            OnDeactivateSignal.Invoke();
        }
    }
}
