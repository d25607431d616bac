using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

public static partial class LookWidgets
{
    /// <summary>The height of the top bar, from the top of the screen.</summary>
    public const float TopBarHeight = 160f;

    /// <summary>The size of a counter's pill until placed.</summary>
    public static readonly Vector2 CounterSize = new(300f, 90f);

    /// <summary>The top bar across the top of <paramref name="parent"/>, <see cref="TopBarHeight"/> tall; it catches the pointer.</summary>
    public static Image TopBar(Transform parent, string name = "TopBar")
    {
        var image = SpriteImage(name, parent, LookSprites.TopBar);
        var rect = image.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, TopBarHeight);
        return image;
    }

    /// <summary>A coin counter: a pill with the coin glyph and the amount. Returns the amount's label (showing "0").</summary>
    public static Label CoinCounter(Transform parent, string name = "Coins") => Counter(parent, name, LookSprites.Coin);

    /// <summary>A gem counter: a pill with the gem glyph and the amount. Returns the amount's label (showing "0").</summary>
    public static Label GemCounter(Transform parent, string name = "Gems") => Counter(parent, name, LookSprites.Gem);

    private static Label Counter(Transform parent, string name, Sprite icon)
    {
        var pill = Decoration(parent, name, LookSprites.Pill);
        pill.RectTransform.SizeDelta = CounterSize;

        var glyph = Glyph(pill.Transform, "Icon", icon);
        glyph.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(CounterSize.Y * 0.5f, 0f), new Vector2(76f));

        var amount = Label(pill.Transform, "Amount", "0", TypeScale.Number(TypeScale.HeadingSize * 0.75f), TextAlignment.MiddleLeft);
        var rect = amount.RectTransform.Fill();
        rect.OffsetMin = new Vector2(CounterSize.Y + 4f, 0f);
        rect.OffsetMax = new Vector2(-20f, 0f);
        return amount;
    }
}
