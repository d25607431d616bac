namespace Vantrel;

/// <summary>The bound haptic service: it looks at the switch like a real one would and plays nothing.</summary>
public sealed class DummyHapticFeedbackService : IHapticFeedbackService
{
    private readonly Contexts _contexts;

    public DummyHapticFeedbackService(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Haptic(HapticFeedbcakType type) => _ = _contexts.meta.isHapticDisabled;
}
