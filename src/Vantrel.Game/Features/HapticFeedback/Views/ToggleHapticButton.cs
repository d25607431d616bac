using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.Rendering;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>
/// The haptics switch: a click flips the stored "switched off" choice under <see cref="persistentName"/>,
/// commits the preferences at once and sets the Meta switch to match; the button's image shows
/// <see cref="onColor"/> while haptics are switched off and <see cref="offColor"/> while they play.
/// The click is bound while the component is enabled.
/// </summary>
public sealed class ToggleHapticButton : SceneComponent
{
    public string persistentName = SaveKeys.hapticFeedback;
    public Color onColor = Color.White;
    public Color offColor = Color.White;

    private Button? _button;
    private IStorageService _storageService = null!;
    private Contexts _contexts = null!;
    private bool _bound;

    [Injected]
    public void Init(IStorageService storage, Contexts contexts)
    {
        ArgumentNullException.ThrowIfNull(storage);
        ArgumentNullException.ThrowIfNull(contexts);
        _storageService = storage;
        _contexts = contexts;
        _button = GetComponentInChildren<Button>(includeInactive: true);
        Bind();
        Paint(_storageService.GetBool(persistentName, false));
    }

    public void OnClick()
    {
        var disabled = !_storageService.GetBool(persistentName, false);
        _storageService.SetBool(persistentName, disabled);
        _storageService.SaveImmiediate();
        _contexts.meta.isHapticDisabled = disabled;
        Paint(disabled);
    }

    protected override void OnEnable()
    {
        if (_storageService is not null)
        {
            Bind();
        }
    }

    protected override void OnDisable()
    {
        if (_bound)
        {
            _button?.OnClick.RemoveListener(OnClick);
            _bound = false;
        }
    }

    private void Bind()
    {
        if (!_bound && _button is not null)
        {
            _button.OnClick.AddListener(OnClick);
            _bound = true;
        }
    }

    private void Paint(bool disabled)
    {
        if (_button?.TargetGraphic is { } image)
        {
            image.Color = disabled ? onColor : offColor;
        }
    }
}
