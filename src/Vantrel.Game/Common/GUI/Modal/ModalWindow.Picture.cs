using System.Numerics;
using Vantrel.Engine.UI;

namespace Vantrel.Common;

public partial class ModalWindow
{
    /// <summary>
    /// The row of the picture and the right-hand text: hidden with neither; else shown at the
    /// description's height, with the text when there is one and the render texture, else the sprite.
    /// </summary>
    private void SetPicture(ModalWindowParams settings)
    {
        if (imageLayout is null)
        {
            return;
        }

        var hasPicture = settings.Image is not null || settings.RenderTexture is not null;
        if (string.IsNullOrEmpty(settings.ContentRight) && !hasPicture)
        {
            imageLayout.SetActive(false);
            return;
        }

        imageLayout.SetActive(false);
        imageLayout.SetActive(true);
        if (imageLayout.RectTransform is { } row)
        {
            row.SizeDelta = new Vector2(0f, settings.ImageLayoutHeight);
        }

        // Inside a layout the row's height is its layout height.
        if (imageLayout.GetComponent<LayoutElement>() is { } element)
        {
            element.PreferredHeight = settings.ImageLayoutHeight;
        }

        if (string.IsNullOrEmpty(settings.ContentRight))
        {
            textRight?.SetActive(false);
        }
        else if (textRight is not null)
        {
            textRight.SetActive(true);
            _textRight!.Text = settings.ContentRight;
        }

        if (settings.RenderTexture is { } texture)
        {
            rawImage?.SetActive(true);
            image?.SetActive(false);
            if (_rawImage is not null)
            {
                _rawImage.Texture = texture;
                _rawImage.RectTransform.SizeDelta = settings.RenderTextureSize;
            }

            return;
        }

        if (settings.Image is { } sprite)
        {
            image?.SetActive(true);
            rawImage?.SetActive(false);
            if (_image is not null)
            {
                _image.Sprite = sprite;
            }

            return;
        }

        image?.SetActive(false);
        rawImage?.SetActive(false);
    }
}
