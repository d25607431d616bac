using System.Numerics;
using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;

namespace Vantrel.Content;

/// <summary>The building blocks of the game's screens: windows, panels, captions and buttons on the reference canvas.</summary>
internal static class ScreenParts
{
    public static readonly Color Background = Color.FromHex("#1B1530");
    public static readonly Color Panel = Color.FromHex("#3A2E63");
    public static readonly Color PrimaryButton = Color.FromHex("#FF9A1D");
    public static readonly Color PrimaryCaption = Color.FromHex("#2A1600");
    public static readonly Color SecondaryButton = Color.FromHex("#3FA8FF");
    public static readonly Color Text = Color.FromHex("#FFFFFF");
    public static readonly Color MutedText = Color.FromHex("#B8B0D9");
    public static readonly Color Success = Color.FromHex("#4CD964");
    public static readonly Color Failure = Color.FromHex("#FF5A5F");

    /// <summary>A full-size window under <paramref name="parent"/>: its canvas group decides whether it is seen.</summary>
    public static Window CreateWindow(string name, Transform parent)
    {
        var rect = UiElements.CreateRect(name, parent).Fill();
        rect.SceneObject.AddComponent<CanvasGroup>();
        return rect.SceneObject.AddComponent<Window>();
    }

    /// <summary>A flat coloured rectangle that does not catch touches.</summary>
    public static Image CreatePanel(string name, Transform parent, Color color)
    {
        var image = UiElements.Create<Image>(name, parent);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Label CreateCaption(string name, Transform parent, string text, float size, Color color, bool bold = false)
    {
        var label = UiElements.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = TextAlignment.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button with a coloured face and a centred caption, placed by its centre below the top of its parent.</summary>
    public static Button CreateButton(string name, Transform parent, string caption, Color face, Color captionColor, float centreFromTop)
    {
        var image = UiElements.Create<Image>(name, parent);
        image.Color = face;
        image.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -centreFromTop), new Vector2(560f, 160f));
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        CreateCaption("Caption", image.Transform, caption, 64f, captionColor, bold: true).RectTransform.Fill();
        return button;
    }

    /// <summary>A caption across the width of its parent, centred <paramref name="centreFromTop"/> below its top.</summary>
    public static Label CreateTitle(Transform parent, string text, float size, Color color, float centreFromTop)
    {
        var label = CreateCaption("Title", parent, text, size, color, bold: true);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, -centreFromTop), new Vector2(1000f, size * 1.6f));
        return label;
    }
}
