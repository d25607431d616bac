using Vantrel.Common;
using Vantrel.Engine;

namespace Vantrel;

/// <summary>Opens the <see cref="Window"/> on its object for a signal of <see cref="openSignals"/> and otherwise closes it for one of <see cref="closeSignals"/>.</summary>
public sealed class SignalWindow : SignalReceiver
{
    public List<Signal> openSignals = new();
    public List<Signal> closeSignals = new();

    private Window? _window;

    public override void OnAnySignal(MetaEntity entity, Signal value)
    {
        _window ??= GetComponent<Window>();
        if (openSignals.Contains(value))
        {
            _window?.Open();
        }
        else if (closeSignals.Contains(value))
        {
            _window?.Close();
        }
    }

    protected override void OnCreate() => _window = GetComponent<Window>();
}
