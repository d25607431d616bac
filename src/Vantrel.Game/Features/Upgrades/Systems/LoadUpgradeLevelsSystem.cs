using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// Loads the six bought levels (-1 when not stored) into their unique components, in the order of
/// <see cref="BoostLevels.Types"/>. A stored level below -1 is outside input and reads as -1; one
/// above the tree's last level stays, so a shorter tree in a later version loses no purchase (every
/// entry of the boost then counts as bought).
/// </summary>
public sealed class LoadUpgradeLevelsSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    [Injected]
    private IStorageService _storage = null!;

    public LoadUpgradeLevelsSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        _contexts = contexts;
    }

    public void Initialize()
    {
        Span<int> levels = stackalloc int[BoostLevels.Types.Count];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = Math.Max(BoostLevels.NoneBought, _storage.GetInt(BoostLevels.KeyOf(BoostLevels.Types[i]), BoostLevels.NoneBought));
        }

        for (var i = 0; i < levels.Length; i++)
        {
            BoostLevels.Set(_contexts.meta, BoostLevels.Types[i], levels[i]);
        }
    }
}
