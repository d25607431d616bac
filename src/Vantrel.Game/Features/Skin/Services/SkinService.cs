using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The skins' unlocks, tokens, token prices and waiting times, all kept in the preferences, and the
/// worn skin, kept in the Meta context only.
/// </summary>
public class SkinService
{
    [Injected]
    private SkinsConfig _skinData = null!;

    [Injected]
    private Contexts _contexts = null!;

    [Injected]
    private IStorageService _storage = null!;

    [Injected]
    private IWallClock _wallClock = null!;

    /// <summary>The price of a token of <paramref name="rarity"/>: its multiplier times the base price, at most <see cref="int.MaxValue"/>.</summary>
    public int GetSkinCost(Rarity rarity) => Saturate((long)GetMultiplier(rarity) * _skinData.baseSkinPrice);

    /// <summary>Doubles the stored price multiplier of <paramref name="rarity"/> (it stops at <see cref="int.MaxValue"/>).</summary>
    public void IncrementSkinConst(Rarity rarity) =>
        _storage.SetInt(SaveKeys.skinPriceMultiplier + rarity, Saturate(GetMultiplier(rarity) * 2L));

    /// <summary>
    /// Unlocks <paramref name="skin"/> (raising <see cref="SkinUnlockedComponent"/> the first time for
    /// any skin but the default) and, with <paramref name="autoEquip"/>, wears it.
    /// </summary>
    public void UnlockSkin(Skin skin, bool autoEquip)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (skin != _skinData.defaultSkin && !IsUnlocked(skin))
        {
            _contexts.meta.CreateEntity().AddSkinUnlocked(skin);
        }

        _storage.SetBool(SaveKeys.unlockedSkin + skin.name, true);
        if (autoEquip)
        {
            ChangeSkin(skin);
        }
    }

    public bool IsUnlocked(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return _storage.GetBool(SaveKeys.unlockedSkin + skin.name, false);
    }

    /// <summary>
    /// A token for <paramref name="skin"/>: one not earned by a rewarded video makes its rarity dearer;
    /// the skin unlocks and is worn once its tokens reach <see cref="Skin.unlockTokens"/>.
    /// </summary>
    public void AddUnlockToken(Skin skin, bool isRV)
    {
        ArgumentNullException.ThrowIfNull(skin);
        if (!isRV)
        {
            IncrementSkinConst(skin.rarity);
        }

        var collected = GetUnlockTokens(skin);
        if (skin.unlockTokens > 1 && collected + 1 < skin.unlockTokens)
        {
            _storage.SetInt(SaveKeys.skinUnlockTokens + skin.name, collected + 1);
            return;
        }

        UnlockSkin(skin, true);
    }

    public int GetUnlockTokens(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return _storage.GetInt(SaveKeys.skinUnlockTokens + skin.name, 0);
    }

    /// <summary>Stores the end of the wait after a rewarded-video token of <paramref name="rarity"/>: now plus the configured minutes.</summary>
    public void SetRVDelay(Rarity rarity) =>
        _storage.SetDate(SaveKeys.skinRVDelay + rarity, _wallClock.Now.AddMinutes(_skinData.skinRVDelayMinutes));

    /// <summary>The stored end of the wait of <paramref name="rarity"/>; tick 0 when none is stored.</summary>
    public DateTime GetRVDelay(Rarity rarity) => _storage.GetDate(SaveKeys.skinRVDelay + rarity);

    public void ChangeSkin(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        _contexts.meta.ReplaceCurrentSkin(skin);
    }

    /// <summary>Wears the skin of that name; a name that matches no skin changes nothing.</summary>
    public void ChangeSkin(string name)
    {
        if (GetSkinByName(name) is { } skin)
        {
            ChangeSkin(skin);
        }
    }

    /// <summary>The first configured skin of that asset name (ordinal comparison), or null.</summary>
    public Skin? GetSkinByName(string name) => _skinData.skins.Find(s => string.Equals(s.name, name, StringComparison.Ordinal));

    public Skin GetDefaultSkin() => _skinData.defaultSkin;

    public SkinsConfig GetSkinsConfig() => _skinData;

    /// <summary>The worn skin.</summary>
    /// <exception cref="InvalidOperationException">No skin is worn.</exception>
    public Skin GetCurrent() => _contexts.meta.hasCurrentSkin
        ? _contexts.meta.currentSkin.value
        : throw new InvalidOperationException("No skin is worn.");

    public bool IsCurrent(Skin skin) => _contexts.meta.hasCurrentSkin && _contexts.meta.currentSkin.value == skin;

    public List<Skin> GetSkinsWithRarity(Rarity rarity) => _skinData.skins.FindAll(s => s.rarity == rarity);

    public List<Skin> GetNotOwnedSkinsWithType(Rarity rarity) => _skinData.skins.FindAll(s => s.rarity == rarity && !IsUnlocked(s));

    public int LockedSkinCount(Rarity rarity) => GetNotOwnedSkinsWithType(rarity).Count;

    /// <summary>The stored multiplier of <paramref name="rarity"/>: 1 when missing, and a stored value below 1 (outside input) reads as 1.</summary>
    private int GetMultiplier(Rarity rarity) => Math.Max(1, _storage.GetInt(SaveKeys.skinPriceMultiplier + rarity, 1));

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
