using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>A button that opens its window when the window is hidden and closes it when it is shown.</summary>
public sealed class OpenCloseWindowButton : SceneComponent
{
    private Window _window = null!;
    private Button? _button;

    /// <summary>The window the button opens and closes.</summary>
    public Window Window
    {
        get => _window;
        set => _window = value;
    }

    public void OnClick()
    {
        if (_window.IsActive)
        {
            _window.Close();
        }
        else
        {
            _window.Open();
        }
    }

    protected override void OnCreate()
    {
        _button = GetComponent<Button>() ?? GetComponentInChildren<Button>(includeInactive: true);
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);
}
