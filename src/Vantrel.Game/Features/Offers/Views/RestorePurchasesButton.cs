using Vantrel.Engine;
using Vantrel.Engine.UI;

namespace Vantrel;

/// <summary>The restore-purchases button: its click is bound and does nothing, as there is no store to restore from.</summary>
public sealed class RestorePurchasesButton : SceneComponent
{
    private Button? _button;

    public void OnClick()
    {
    }

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);
}
