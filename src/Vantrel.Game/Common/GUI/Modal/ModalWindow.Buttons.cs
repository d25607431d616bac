using Vantrel.Engine.UI;

namespace Vantrel.Common;

public partial class ModalWindow
{
    /// <summary>Makes instances of the button template until there are <paramref name="count"/>, then activates the first <paramref name="count"/> and deactivates the rest.</summary>
    private void ReserveButtonCount(int count)
    {
        while (_buttons.Count < count)
        {
            var instance = Instantiate(buttonTemplate!, _buttonsPanelTransform);
            var button = instance.GetComponent<Button>() ?? throw MissingPart("a button on the root of its button template");
            _buttons.Add(new ButtonInstance(
                button,
                instance.GetComponent<HardwareButton>(),
                instance,
                instance.Transform.Find("Image")?.SceneObject.GetComponent<Image>(),
                instance.GetComponentInChildren<Label>(includeInactive: true)));
        }

        for (var i = 0; i < _buttons.Count; i++)
        {
            _buttons[i].sceneObject.SetActive(i < count);
        }
    }

    /// <summary>
    /// Dresses the first instances as <paramref name="buttons"/>: background (the custom sprite, else
    /// green for the last of two or more and blue for the others), action before the close, the back
    /// key only on the back button and only without a close button, and an image or a caption.
    /// </summary>
    private void SetupButtons(ButtonSetUp[] buttons, bool closeEnable)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var setUp = buttons[i];
            var instance = _buttons[i];
            var button = instance.button;
            button.OnClick.RemoveAllListeners();
            button.Interactable = setUp.Interactable;
            if (instance.sceneObject.GetComponent<Image>() is { } background)
            {
                background.Sprite = setUp.CustomSprite ?? (i == buttons.Length - 1 && i > 0 ? _modalConfig.buttonGreen : _modalConfig.buttonBlue);
            }

            if (setUp.OnClick is { } onClick)
            {
                button.OnClick.AddListener(onClick);
            }

            if (setUp.CloseOnClick)
            {
                button.OnClick.AddListener(Close);
            }

            if (instance.backButton is not null)
            {
                instance.backButton.Enabled = !closeEnable && setUp.IsBackButton;
            }

            ShowCaptionOrImage(instance, setUp);
        }
    }

    private void ShowCaptionOrImage(ButtonInstance instance, ButtonSetUp setUp)
    {
        var showsImage = setUp.Image is not null;
        if (instance.image is not null)
        {
            instance.image.Enabled = showsImage;
            if (showsImage)
            {
                instance.image.Sprite = setUp.Image;
            }
        }

        if (instance.text is not null)
        {
            instance.text.Enabled = !showsImage;
            if (!showsImage)
            {
                instance.text.Text = setUp.Text ?? string.Empty;
                instance.text.FontSize = setUp.TextSize * textSizeScale;
            }
        }
    }
}
