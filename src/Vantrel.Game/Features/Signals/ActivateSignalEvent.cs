using Vantrel.Common;

namespace Vantrel;

/// <summary>The listeners an <see cref="InvokeOnSignal"/> calls when one of its activating signals arrives.</summary>
public sealed class ActivateSignalEvent : BetterEvent
{
    public ActivateSignalEvent()
        : base(DefaultCapacity)
    {
    }
}
