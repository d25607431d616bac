using Vantrel.Common;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel;

/// <summary>The bank button: a click on the button of its object raises a bank request, which the next physics step carries out.</summary>
public sealed class CollectRoundResourcesButton : SceneComponent
{
    private Button? _button;

    [Injected]
    private Contexts _contexts = null!;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnClick);
    }

    public void OnClick() => _contexts.meta.CreateEntity().isCollectRoundResourcesRequest = true;

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(OnClick);
}
