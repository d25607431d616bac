using Vantrel.Common;
using Vantrel.Entities;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>Unlocks and wears the default skin the first time, then wears the stored skin (or the default when none is stored or it names no skin).</summary>
public sealed class InitSkinsSystem : IInitializeSystem
{
    [Injected]
    private SkinService _skinService = null!;

    [Injected]
    private IStorageService _storage = null!;

    public InitSkinsSystem(Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(contexts);
    }

    public void Initialize()
    {
        var defaultSkin = _skinService.GetDefaultSkin();
        if (!_skinService.IsUnlocked(defaultSkin))
        {
            _skinService.UnlockSkin(defaultSkin, true);
        }

        var chosen = _storage.HasKey(SaveKeys.currentSkin)
            ? _skinService.GetSkinByName(_storage.GetString(SaveKeys.currentSkin)) ?? defaultSkin
            : defaultSkin;
        _skinService.ChangeSkin(chosen);
    }
}
