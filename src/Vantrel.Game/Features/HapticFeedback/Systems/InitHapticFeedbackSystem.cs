using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Sets the haptics switch from the stored choice at start-up (on when nothing is stored).</summary>
public sealed class InitHapticFeedbackSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    public InitHapticFeedbackSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Initialize() => _contexts.meta.isHapticDisabled = _storage.GetBool(SaveKeys.hapticFeedback, false);
}
