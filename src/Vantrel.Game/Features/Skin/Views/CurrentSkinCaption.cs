/*
 * Writes the worn skin's name and rarity into two optional labels. Init registers a listener on
 * the Meta context and fills the labels once; later changes arrive through OnAnyCurrentSkin, until
 * OnDestroy drops the listener entity.
 */
using System.Text;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The name and rarity of the worn skin (the default skin while none is worn), under the preview.</summary>
public sealed class CurrentSkinCaption : SceneComponent, IAnyCurrentSkinListener
{
    public Label? nameLabel;
    public Label? rarityLabel;

    private MetaEntity? _listener;

    [Injected]
    public void Init(Contexts contexts, SkinService skinService)
    {
        ArgumentNullException.ThrowIfNull(contexts);
        ArgumentNullException.ThrowIfNull(skinService);
        _listener = ListenerEntity.Create(contexts.meta);
        _listener.AddAnyCurrentSkinListener(this);
        // A skin worn before the listener was registered is read here directly, so the caption
        // does not wait for the next change.
        Show(contexts.meta.hasCurrentSkin ? contexts.meta.currentSkin.value : skinService.GetDefaultSkin());
    }

    public void OnAnyCurrentSkin(MetaEntity entity, Skin value) => Show(value);

    /// <summary>An asset name in words: "SteelKnight" reads "Steel Knight".</summary>
    public static string DisplayName(string assetName)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        var text = new StringBuilder(assetName.Length + 4);
        for (var i = 0; i < assetName.Length; i++)
        {
            // A space goes only before a capital that follows a non-capital: "UFOSkin" stays
            // whole, "Skin2B" becomes "Skin2 B", and a name that already holds a space before a
            // capital gets a second one.
            if (i > 0 && char.IsUpper(assetName[i]) && !char.IsUpper(assetName[i - 1]))
            {
                text.Append(' ');
            }

            text.Append(assetName[i]);
        }

        return text.ToString();
    }

    protected override void OnDestroy() => ListenerEntity.Drop(ref _listener);

    private void Show(Skin skin)
    {
        if (nameLabel is not null)
        {
            nameLabel.Text = DisplayName(skin.name);
        }

        if (rarityLabel is not null)
        {
            rarityLabel.Text = skin.rarity.ToString();
        }
    }
}
