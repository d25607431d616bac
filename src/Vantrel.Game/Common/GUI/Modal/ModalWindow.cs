using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// The one dialog view: shows a <see cref="ModalWindowParams"/> (header, icon, texts, picture, button
/// row, close button), pauses the game while the description asks for it and hides again on
/// <see cref="Close"/>. Visible while its canvas group's alpha is above 0.
/// </summary>
/// <remarks>
/// The parts are authored fields, read at creation; <see cref="buttonTemplate"/> instances are made
/// on demand and reused, surplus ones deactivated. The close button's and the buttons' back-key
/// components are switched on only where the shown description lets the back key press them. Every
/// <see cref="Close"/> raises the shared <see cref="Closed"/>, also on a hidden view. Main thread only.
/// </remarks>
public partial class ModalWindow : SceneComponent, IModalWindow
{
    /// <summary>The close button's group; its object carries a button and a back-key component.</summary>
    public CanvasGroup? closeButton;
    public Image? icon;
    public Label? headerText;

    /// <summary>The row of the picture and the text beside it.</summary>
    public SceneObject? imageLayout;
    public SceneObject? image;
    public SceneObject? rawImage;
    public SceneObject? textRight;

    /// <summary>The main text under the header.</summary>
    public SceneObject? textBottom;

    /// <summary>The parent of the button row.</summary>
    public SceneObject? buttonsPanel;

    /// <summary>One dialog button: a button with an image on its object, a child "Image" and a label below it.</summary>
    public Template? buttonTemplate;

    /// <summary>The dim background behind the dialog; a click on it closes the dialog.</summary>
    public Button? bgButton;

    /// <summary>Canvas units per unit of a button's text size (the descriptions' sizes are in the dialog's own units).</summary>
    public float textSizeScale = 1f;

    [Injected]
    private Contexts _contexts = null!;

    [Injected]
    private ModalConfig _modalConfig = null!;

    private readonly List<ButtonInstance> _buttons = [];
    private CanvasGroup _canvasGroup = null!;
    private Transform _buttonsPanelTransform = null!;
    private Label? _textRight;
    private Label _textBottom = null!;
    private HorizontalLayoutGroup? _imageLayout;
    private Image? _image;
    private RawImage? _rawImage;
    private bool _pauseOnOpen;
    private HardwareButton? _closeHardwareButton;
    private RectTransform? _sizeFitter;

    /// <summary>Raised by every <see cref="Close"/> of any dialog view, after the view is hidden.</summary>
    public static BetterEvent Closed { get; private set; } = new(BetterEvent.DefaultCapacity);

    /// <summary>Raised by <see cref="Open"/> once the description is on show.</summary>
    public BetterEvent Opened { get; } = new(BetterEvent.DefaultCapacity);

    /// <summary>Whether the view is shown (its group's alpha is above 0).</summary>
    public bool IsShown => _canvasGroup.Alpha > 0f;

    /// <summary>The button instances made so far, in row order; only the first of a description's count are active.</summary>
    public IReadOnlyList<ButtonInstance> Buttons => _buttons;

    /// <summary>Drops the shared closed event's listeners, as at the start of the process.</summary>
    public static void ResetStaticState() => Closed = new BetterEvent(BetterEvent.DefaultCapacity);

    /// <summary>Shows <paramref name="settings"/>: texts, icon, picture, buttons and close button, then the pause, then the view.</summary>
    public virtual void Open(ModalWindowParams settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (headerText is not null)
        {
            headerText.Text = settings.Header ?? string.Empty;
        }

        SetIcon(settings.Icon);
        SetContent(settings.ContentBottom);
        SetPicture(settings);
        if (settings.Buttons is { Length: > 0 } buttons)
        {
            buttonsPanel!.SetActive(true);
            ReserveButtonCount(buttons.Length);
            SetupButtons(buttons, settings.CloseEnable);
        }
        else
        {
            buttonsPanel!.SetActive(false);
        }

        SetCloseButtonEnabled(settings.CloseEnable);
        _pauseOnOpen = settings.Pause;
        if (_pauseOnOpen)
        {
            _contexts.game.isPaused = true;
        }

        SetEnabled(true);
        Opened.Invoke();
        RebuildLayout();
    }

    /// <summary>Lifts the pause it set, switches the back keys off, hides the view and raises <see cref="Closed"/>, shown or not.</summary>
    public virtual void Close()
    {
        if (_pauseOnOpen)
        {
            _contexts.game.isPaused = false;
        }

        foreach (var instance in _buttons)
        {
            if (instance.backButton is not null)
            {
                instance.backButton.Enabled = false;
            }
        }

        if (_closeHardwareButton is not null)
        {
            _closeHardwareButton.Enabled = false;
        }

        SetEnabled(false);
        Closed.Invoke();
    }

    /// <summary>Shows <paramref name="sprite"/> as the header icon, or hides the icon without one.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (icon is null)
        {
            return;
        }

        icon.Enabled = sprite is not null;
        if (sprite is not null)
        {
            icon.Sprite = sprite;
        }
    }

    /// <summary>Shows the main text, or hides its object when the text is empty.</summary>
    public void SetContent(string? content)
    {
        if (string.IsNullOrEmpty(content))
        {
            textBottom!.SetActive(false);
            return;
        }

        _textBottom.Text = content;
        textBottom!.SetActive(false);
        textBottom.SetActive(true);
    }

    /// <summary>Shows or hides the view: its group's alpha, clicks and pointer blocking.</summary>
    public void SetEnabled(bool isEnabled) => SetGroup(_canvasGroup, isEnabled);

    /// <summary>Shows or hides the close button, and lets the back key press it while shown.</summary>
    public void SetCloseButtonEnabled(bool isEnabled)
    {
        if (closeButton is not null)
        {
            SetGroup(closeButton, isEnabled);
        }

        if (_closeHardwareButton is not null)
        {
            _closeHardwareButton.Enabled = isEnabled;
        }
    }

    protected override void OnCreate()
    {
        _canvasGroup = GetComponent<CanvasGroup>() ?? throw MissingPart("a canvas group on its object");
        _sizeFitter = Transform.ChildCount > 1 ? Transform.GetChild(1).SceneObject.RectTransform : null;
        _buttonsPanelTransform = (buttonsPanel ?? throw MissingPart(nameof(buttonsPanel))).Transform;
        _textBottom = (textBottom ?? throw MissingPart(nameof(textBottom))).GetComponent<Label>() ?? throw MissingPart("a label on its text bottom");
        _ = buttonTemplate ?? throw MissingPart(nameof(buttonTemplate));
        _textRight = textRight?.GetComponent<Label>();
        _imageLayout = imageLayout?.GetComponent<HorizontalLayoutGroup>();
        _image = image?.GetComponent<Image>();
        _rawImage = rawImage?.GetComponent<RawImage>();

        if (closeButton is not null)
        {
            closeButton.SceneObject.GetComponent<Button>()?.OnClick.AddPersistentListener(Close);
            _closeHardwareButton = closeButton.SceneObject.GetComponent<HardwareButton>();
            if (_closeHardwareButton is not null)
            {
                _closeHardwareButton.Enabled = false;
            }
        }

        bgButton?.OnClick.AddPersistentListener(OnBGClick);
    }

    private void OnBGClick() => Close();

    private void RebuildLayout()
    {
        if (_sizeFitter?.SceneObject.GetComponent<LayoutGroup>() is not { } group)
        {
            return;
        }

        // Twice: the first pass gives the texts their widths, the second their wrapped heights.
        for (var pass = 0; pass < 2; pass++)
        {
            _sizeFitter.SizeDelta = new Vector2(_sizeFitter.SizeDelta.X, group.PreferredSize.Y);
            group.RebuildImmediate();
        }
    }

    private InvalidOperationException MissingPart(string what) => new($"The {nameof(ModalWindow)} on '{Name}' needs {what}.");

    private static void SetGroup(CanvasGroup group, bool isEnabled)
    {
        group.Alpha = isEnabled ? 1f : 0f;
        group.Interactable = isEnabled;
        group.BlocksRaycasts = isEnabled;
    }
}
