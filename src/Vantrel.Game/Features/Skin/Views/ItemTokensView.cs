/*
 * Shows token progress for the skin passed to SetSkin, and hides its own scene object when that
 * skin is null, of another rarity or already unlocked. Counts are read from SkinService only on a
 * refresh.
 */
using System.Globalization;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The unlock tokens collected for one skin of its rarity that is still locked: "{0}/{1}" and a filling bar.</summary>
public class ItemTokensView : SceneComponent
{
    public Label? label;
    public Image? progressImage;
    public Rarity rarity = Rarity.Epic;

    [Injected]
    private SkinService _skinService = null!;

    protected Skin? Skin { get; private set; }

    public void SetSkin(Skin skin)
    {
        Skin = skin;
        Refresh();
    }

    protected virtual void Refresh()
    {
        var active = Skin is not null && Skin.rarity == rarity && !_skinService.IsUnlocked(Skin);
        SceneObject.SetActive(active);
        if (active)
        {
            // The last token unlocks the skin instead of being stored, so a skin needing 3 goes
            // from 2/3 to hidden.
            RefreshTokens(_skinService.GetUnlockTokens(Skin!), Skin!.unlockTokens);
        }
    }

    protected virtual void RefreshTokens(int collected, int needed)
    {
        if (label is not null)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collected, needed);
        }

        if (progressImage is not null)
        {
            // The cast avoids integer division: 1 of 4 gives 0.25, not 0.
            progressImage.FillAmount = needed > 0 ? (float)collected / needed : 0f;
        }
    }
}
