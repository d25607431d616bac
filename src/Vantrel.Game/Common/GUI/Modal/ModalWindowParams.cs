using System.Numerics;
using Vantrel.Engine.Rendering;

namespace Vantrel.Common;

/// <summary>
/// The description of one dialog: header, texts, optional icon and picture, whether it pauses the
/// game while shown, whether it has a close button, and its row of buttons. The builder methods set
/// one field each and return the same description.
/// </summary>
public sealed class ModalWindowParams
{
    /// <summary>The localization code of the default header.</summary>
    public const string ATTENTION_HEADER_CODE = "attention_header";

    public string? ContentRight;
    public string? ContentBottom;
    public string? Header;
    public float ImageLayoutHeight = 100f;
    public Sprite? Image;

    /// <summary>A picture drawn from a render texture; wins over <see cref="Image"/>.</summary>
    public RenderTexture? RenderTexture;
    public Vector2 RenderTextureSize = new(200f, 200f);
    public Sprite? Icon;

    /// <summary>Runs once, when this dialog is closed (after the dialog below it, if any, is shown again).</summary>
    public Action? OnClosed;

    /// <summary>Where the dialog would sit; the dialog view does not read it.</summary>
    public TextAlignment Position = TextAlignment.UpperLeft;
    public bool Pause;
    public bool CloseEnable;

    /// <summary>Whether the top bar stays usable; the dialog view does not read it.</summary>
    public bool TopMenuEnabled;
    public ButtonSetUp[]? Buttons;

    /// <summary>The localization the default header is looked up in; the dialogs' service sets it.</summary>
    public static LocalizationService? Localization { get; set; }

    /// <summary>
    /// A centred description with the localized attention header, that pauses the game and has a
    /// close button (the header is the code itself while no localization is set).
    /// </summary>
    public static ModalWindowParams Default => new()
    {
        Header = Localization?.GetLocalizedText(ATTENTION_HEADER_CODE) ?? ATTENTION_HEADER_CODE,
        Position = ModalWindowPosition.Middle,
        Pause = true,
        CloseEnable = true,
        TopMenuEnabled = false,
    };

    /// <summary>The text alignment of <see cref="Position"/>; centred for a value outside the nine anchors.</summary>
    public TextAlignment TextAlign => Enum.IsDefined(Position) ? Position : TextAlignment.MiddleCenter;

    public ModalWindowParams SetHeader(string? header)
    {
        Header = header;
        return this;
    }

    /// <summary>Sets the main text, under the header.</summary>
    public ModalWindowParams SetContent(string? content)
    {
        ContentBottom = content;
        return this;
    }

    public ModalWindowParams SetContentRight(string? content)
    {
        ContentRight = content;
        return this;
    }

    public ModalWindowParams SetImage(Sprite? image)
    {
        Image = image;
        return this;
    }

    public ModalWindowParams SetImageLayoutHeight(float height)
    {
        ImageLayoutHeight = height;
        return this;
    }

    public ModalWindowParams SetRenderTexture(RenderTexture? renderTexture, Vector2 size)
    {
        RenderTexture = renderTexture;
        RenderTextureSize = size;
        return this;
    }

    public ModalWindowParams SetIcon(Sprite? icon)
    {
        Icon = icon;
        return this;
    }

    public ModalWindowParams SetCloseEnable(bool enable)
    {
        CloseEnable = enable;
        return this;
    }

    public ModalWindowParams SetPause(bool pause)
    {
        Pause = pause;
        return this;
    }

    public ModalWindowParams SetButtons(params ButtonSetUp[]? buttons)
    {
        Buttons = buttons;
        return this;
    }

    public ModalWindowParams SetTopBar(bool enabled)
    {
        TopMenuEnabled = enabled;
        return this;
    }

    /// <summary>Adds <paramref name="onClose"/> after the callbacks already set; all of them run when the dialog closes.</summary>
    public ModalWindowParams SetOnClose(Action? onClose)
    {
        OnClosed += onClose;
        return this;
    }
}
