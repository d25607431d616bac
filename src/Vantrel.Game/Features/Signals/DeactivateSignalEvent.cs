using Vantrel.Common;

namespace Vantrel;

/// <summary>The listeners an <see cref="InvokeOnSignal"/> calls when one of its deactivating signals arrives.</summary>
public sealed class DeactivateSignalEvent : BetterEvent
{
    public DeactivateSignalEvent()
        : base(DefaultCapacity)
    {
    }
}
